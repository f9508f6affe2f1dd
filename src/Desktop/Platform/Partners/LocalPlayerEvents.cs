/*
 * Journals what the player progressed in, received or spent, each public record method adding its
 * own two enum names before Record fills in the shared fields.
 */
using System.Text.Json.Nodes;
using Limber.Services;

namespace Limber.Desktop;

internal sealed class LocalPlayerEvents(Journal journal) : IPlayerEvents
{
    private const string Service = "player_events";

    public void Initialize(string appId) => journal.Write(Service, "initialize", new() { ["app"] = appId });

    public void RecordProgression(ProgressionType type, ProgressionStatus status, PlayerEvent details) =>
        Record("progression", details, new() { ["type"] = $"{type}", ["status"] = $"{status}" });

    public void RecordReceive(ResourceCategory category, ReceiveMethod method, PlayerEvent details) =>
        Record("receive", details, new() { ["category"] = $"{category}", ["method"] = $"{method}" });

    public void RecordSpend(ResourceCategory category, SpendMethod method, PlayerEvent details) =>
        Record("spend", details, new() { ["category"] = $"{category}", ["method"] = $"{method}" });

    /// <summary>
    /// Adds to the caller's object and hands that same object to the journal, which keeps it, so
    /// each call needs a new one.
    /// </summary>
    private void Record(string kind, PlayerEvent details, JsonObject json)
    {
        json["name"] = details.Name;
        json["value"] = details.Value;
        json["custom"] = details.CustomString;
        journal.Write(Service, kind, json);
    }
}
