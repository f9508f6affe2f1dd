using System.Collections.Immutable;
using System.Text.Json;

namespace Limber.Desktop;

/// <summary>The preferences in prefs.json, written in the background soon after a change, with a spare copy.</summary>
public sealed class PreferenceFile : Preferences, IDisposable
{
    public const string FileName = "prefs.json";
    public const string SpareName = "prefs.spare.json";

    /// <summary>Long enough to gather the changes of one win into one write.</summary>
    private static readonly TimeSpan WriteDelay = TimeSpan.FromMilliseconds(100);

    private readonly DataFiles _files;
    private readonly System.Threading.Lock _writing = new();
    private readonly System.Threading.ITimer _timer;
    private ImmutableDictionary<string, object>? _onDisk;
    private volatile bool _isWriteDue;

    public PreferenceFile(DataFiles files, TimeProvider? timers = null)
    {
        _files = files;
        _timer = (timers ?? TimeProvider.System).CreateTimer(_ => Save(), null, Never, Never);

        // A save that is gone was deleted on purpose, and the spare copy must not bring it back.
        if (!File.Exists(files[FileName]) || TryRead(FileName))
            _onDisk = Values;
        else
            Recover();
    }

    private static TimeSpan Never => System.Threading.Timeout.InfiniteTimeSpan;

    public override void Save()
    {
        lock (_writing)
        {
            _isWriteDue = false;
            var values = Values;
            if (values == _onDisk)
                return;
            var bytes = PreferenceFormat.Write(values);
            if (_files.TryReplace(FileName, bytes) && _files.TryReplace(SpareName, bytes))
                _onDisk = values;
        }
    }

    public void Dispose()
    {
        _timer.Dispose();
        Save();
    }

    protected override void OnChanged()
    {
        // Further changes do not put the write off, or a steady trickle would never be saved.
        if (_isWriteDue)
            return;
        _isWriteDue = true;
        _timer.Change(WriteDelay, Never);
    }

    private bool TryRead(string name)
    {
        try
        {
            Values = PreferenceFormat.Read(File.ReadAllText(_files[name]));
            return true;
        }
        catch (Exception failure) when (failure is JsonException || DataFiles.IsDiskFailure(failure))
        {
            return false;
        }
    }

    private void Recover()
    {
        var aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(number => _files[$"prefs.damaged-{number}.json"])
            .First(path => !File.Exists(path));
        var kept = _files.TryWrite(() => File.Move(_files[FileName], aside))
            ? $" and is kept as {aside}"
            : "";
        var outcome = TryRead(SpareName)
            ? "The last good copy is used"
            : "There is no good copy, so the game starts afresh";
        Log.Warning($"{FileName} is damaged{kept}. {outcome}.");
        Save();
    }
}
