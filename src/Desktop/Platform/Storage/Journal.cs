using System.Text.Json.Nodes;

namespace Limber.Desktop;

/// <summary>What the outside services were asked to do, one JSON object a line in events.jsonl.</summary>
public sealed class Journal(TimeProvider clock, DataFiles? files = null)
{
    public const string FileName = "events.jsonl";
    public const string OlderName = "events.older.jsonl";

    /// <summary>A file that would outgrow this takes the place of the older one, and a new one begins.</summary>
    public const int MostBytes = 256 * 1024;

    private const int MostRemembered = 1000;

    private readonly Queue<Entry> _recent = [];

    /// <summary>A full disk or a kill may have cut the last line short; the next one must not run on from it.</summary>
    private bool _mayEndMidLine = true;

    private bool _hasLooked;

    /// <summary>The latest entries of this run, oldest first.</summary>
    public IEnumerable<Entry> Recent => _recent;

    public IEnumerable<Entry> Of(string service) => _recent.Where(entry => entry.Service == service);

    public void Write(string service, string @event, JsonObject? details = null)
    {
        if (_recent.Count == MostRemembered)
            _recent.Dequeue();
        var entry = new Entry(service, @event, details ?? []);
        _recent.Enqueue(entry);
        files?.TryWrite(() => Append(files, entry));
    }

    private void Append(DataFiles folder, Entry entry)
    {
        var json = new JsonObject
        {
            ["time"] = clock.GetUtcNow(),
            ["service"] = entry.Service,
            ["event"] = entry.Event,
        };
        if (entry.Details.Count > 0)
            json["details"] = entry.Details;
        var line = json.ToJsonString() + '\n';

        // A pipe in the journal's place would hold the game up until something read from it.
        if (!_hasLooked)
        {
            folder.MakeWayFor(FileName);
            folder.MakeWayFor(OlderName);
            _hasLooked = true;
        }

        var file = new FileInfo(folder[FileName]);
        if (file.Exists && file.Length + line.Length > MostBytes)
            file.MoveTo(folder[OlderName], overwrite: true);
        else if (_mayEndMidLine && file.Exists && !EndsALine(file))
            line = '\n' + line;
        _mayEndMidLine = true;
        File.AppendAllText(folder[FileName], line);
        _mayEndMidLine = false;
    }

    private static bool EndsALine(FileInfo file)
    {
        if (file.Length == 0)
            return true;
        using var stream = file.OpenRead();
        stream.Seek(-1, SeekOrigin.End);
        return stream.ReadByte() == '\n';
    }

    public sealed record Entry(string Service, string Event, JsonObject Details);
}
