using System.Text.Json;
using System.Text.Json.Nodes;
using Limber.Services;

namespace Limber.Desktop;

/// <summary>
/// Notes what would fire and when. Nothing of the game runs on a desktop once it is closed, but what is waiting
/// is kept in the data folder as a system would keep it, so that a launch replaces what the one before scheduled
/// under the same id.
/// </summary>
internal sealed class LocalNotifications : INotifications
{
    public const string FileName = "notifications.json";

    private const string Service = "notifications";

    /// <summary>Far more than the few reminders of the configuration, at some 250 bytes each.</summary>
    private const int MostBytes = 1024 * 1024;

    private readonly Journal _journal;
    private readonly TimeProvider _clock;
    private readonly DataFiles? _files;
    private readonly List<JsonObject> _waiting;

    public LocalNotifications(Journal journal, TimeProvider clock, DataFiles? files)
    {
        (_journal, _clock, _files) = (journal, clock, files);
        _waiting = [.. Read().Where(IsStillDue)];
    }

    public void RegisterChannel(NotificationChannel channel) =>
        _journal.Write(
            Service,
            "register_channel",
            new()
            {
                ["id"] = channel.Id,
                ["name"] = channel.Name,
                ["description"] = channel.Description,
            }
        );

    public void Schedule(LocalNotification notification, string channelId)
    {
        var replaced = notification.Id is { } id && _waiting.RemoveAll(each => (string?)each["id"] == id) > 0;
        var entry = new JsonObject
        {
            ["id"] = notification.Id,
            ["channel"] = channelId,
            ["title"] = notification.Title,
            ["text"] = notification.Text,
            ["fire_time"] = notification.FireTime,
            ["repeat_minutes"] = notification.RepeatInterval?.TotalMinutes,
            ["number"] = notification.Number,
        };
        _waiting.Add(entry);
        _files?.TryReplace(
            FileName,
            JsonSerializer.SerializeToUtf8Bytes(new JsonArray([.. _waiting.Select(Copy)]))
        );

        var details = Copy(entry);
        details["replaced"] = replaced;
        details["waiting"] = _waiting.Count;
        _journal.Write(Service, "schedule", details);
    }

    private static JsonObject Copy(JsonObject entry) => (JsonObject)entry.DeepClone();

    /// <summary>
    /// A file that is missing or does not read leaves nothing waiting: it only ever held reminders, and the next
    /// one scheduled writes it anew. What is not a file of this game's size is moved aside first, unopened.
    /// </summary>
    private IEnumerable<JsonObject> Read()
    {
        if (_files is null)
            return [];
        var reading = _files.Read(FileName, MostBytes, out var text);
        if (reading is Reading.Missing)
            return [];
        if (reading is Reading.Sound && Parse(text) is { } waiting)
            return waiting;

        var aside = reading is Reading.Damaged ? DataFiles.FreeNameAside(_files[FileName]) : null;
        var fate =
            aside is not null && _files.TryMove(FileName, aside) ? $"is kept as {aside}" : "is written anew";
        Log.Warning($"{_files[FileName]} cannot be read, so no notification is waiting, and it {fate}.");
        return [];
    }

    private static JsonObject[]? Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text) is JsonArray all ? [.. all.OfType<JsonObject>().Select(Copy)] : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>One that fired while the game was closed and does not repeat is gone.</summary>
    private bool IsStillDue(JsonObject entry) =>
        entry["repeat_minutes"] is not null
        || entry["fire_time"] is not JsonValue time
        || !time.TryGetValue(out DateTimeOffset fireTime)
        || fireTime > _clock.GetLocalNow();
}
