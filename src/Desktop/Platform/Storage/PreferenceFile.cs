using System.Collections.Immutable;
using System.Text.Json;

namespace Limber.Desktop;

/// <summary>The preferences in prefs.json, written in the background soon after a change, with a spare copy.</summary>
public sealed class PreferenceFile : Preferences, IDisposable
{
    public const string FileName = "prefs.json";
    public const string SpareName = "prefs.spare.json";

    private const string LockName = "prefs.lock";

    /// <summary>Long enough to gather the changes of one win into one write.</summary>
    private static readonly TimeSpan WriteDelay = TimeSpan.FromMilliseconds(100);

    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(2);

    private readonly DataFiles _files;
    private readonly System.Threading.Lock _writing = new();
    private readonly System.Threading.ITimer _timer;
    private FileStream? _claim;
    private SaveTrouble _troubleAtLaunch;
    private ImmutableDictionary<string, object>? _onDisk;
    private volatile bool _isWriteDue;
    private volatile bool _hasWriteFailed;

    public PreferenceFile(DataFiles files, TimeProvider? timers = null)
    {
        _files = files;
        _timer = (timers ?? TimeProvider.System).CreateTimer(_ => Save(), null, Never, Never);
        Claim();

        // A save that is gone was deleted on purpose, and the spare copy must not bring it back.
        if (!File.Exists(files[FileName]) || TryRead(FileName))
            _onDisk = Values;
        else
            Recover();
    }

    public override SaveTrouble Trouble => _hasWriteFailed ? SaveTrouble.Unwritable : _troubleAtLaunch;

    private static TimeSpan Never => System.Threading.Timeout.InfiniteTimeSpan;

    /// <summary>The file is another copy's, or holds what we could neither read nor keep aside.</summary>
    private bool MustNotWrite => _troubleAtLaunch is SaveTrouble.InUse or SaveTrouble.Unwritable;

    public override void Save()
    {
        lock (_writing)
        {
            _isWriteDue = false;
            var values = Values;
            if (values == _onDisk || MustNotWrite)
                return;
            var bytes = PreferenceFormat.Write(values);
            _hasWriteFailed = !_files.TryReplace(FileName, bytes);
            if (!_hasWriteFailed && _files.TryReplace(SpareName, bytes))
                _onDisk = values;
            else if (!_isWriteDue)
                _timer.Change(RetryDelay, Never);
        }
    }

    public void Dispose()
    {
        Save();
        _timer.Dispose();
        _claim?.Dispose();
    }

    protected override void OnChanged()
    {
        // Further changes do not put the write off, or a steady trickle would never be saved.
        if (_isWriteDue)
            return;
        _isWriteDue = true;
        _timer.Change(WriteDelay, Never);
    }

    /// <summary>Holds a file open for this copy alone. The system lets go of it however the process ends.</summary>
    private void Claim() =>
        _files.TryWrite(() =>
        {
            try
            {
                _claim = File.Open(_files[LockName], FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            }
            catch (IOException) when (File.Exists(_files[LockName]))
            {
                _troubleAtLaunch = SaveTrouble.InUse;
                Log.Warning($"Another copy of the game has {_files[FileName]}, so this one saves nothing.");
            }
        });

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
        var hasSpare = TryRead(SpareName);
        if (MustNotWrite)
            return;
        var aside = Enumerable
            .Range(1, int.MaxValue)
            .Select(number => _files[$"prefs.damaged-{number}.json"])
            .First(path => !Path.Exists(path));

        // Copied, not moved: were the game to end before it has saved again, the save would pass for deleted.
        var isKept = _files.TryWrite(() => File.Copy(_files[FileName], aside));
        _troubleAtLaunch =
            !isKept ? SaveTrouble.Unwritable
            : hasSpare ? SaveTrouble.Restored
            : SaveTrouble.Lost;

        var fate = isKept ? $"is kept as {aside}" : "is left as it is";
        var outcome = hasSpare ? "The last good copy is used" : "There is no good copy to go on from";
        Log.Warning($"{FileName} cannot be read and {fate}. {outcome}.");
        Save();
    }
}
