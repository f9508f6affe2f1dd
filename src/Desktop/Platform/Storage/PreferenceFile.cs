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

    /// <summary>
    /// Far more than this game writes, so that a larger file is not its save, and reading one costs little memory.
    /// A player who has seen every level, skin, tutorial and jigsaw has some 200 values of about 45 bytes each, none
    /// longer than the connection time or the revenue by ad network, and the calendar adds one value for each day
    /// played: a century of daily play comes to 1.5 MB.
    /// </summary>
    public const int MostBytes = 8 * 1024 * 1024;

    private readonly DataFiles _files;
    private readonly System.Threading.Lock _writing = new();
    private readonly System.Threading.ITimer _timer;
    private FileStream? _claim;

    /// <summary>The save's name in the folder, or the full path of the file that it links to.</summary>
    private string _saveName = FileName;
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
        var save = Read(FileName);
        if (save is Reading.Missing or Reading.Sound)
            _onDisk = Values;
        else
            Recover(isDamaged: save is Reading.Damaged);

        // A player who keeps the save elsewhere, behind a link, would not have the link replaced by a copy.
        if (
            save is Reading.Sound
            && FileKinds.Of(files[FileName]) is FileKind.Link
            && File.ResolveLinkTarget(files[FileName], returnFinalTarget: true) is { } theirs
        )
            _saveName = theirs.FullName;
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
            _hasWriteFailed = !_files.TryReplace(_saveName, bytes);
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
            _files.MakeWayFor(LockName);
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

    private Reading Read(string name)
    {
        var reading = _files.Read(name, MostBytes, out var text);
        if (reading is not Reading.Sound)
            return reading;
        try
        {
            Values = PreferenceFormat.Read(text);
            return Reading.Sound;
        }
        catch (JsonException)
        {
            return Reading.Damaged;
        }
    }

    /// <param name="isDamaged">Or else only unreadable just now, as when another program holds it.</param>
    private void Recover(bool isDamaged)
    {
        var hasSpare = Read(SpareName) is Reading.Sound;
        if (MustNotWrite)
            return;
        var aside = isDamaged ? DataFiles.FreeNameAside(_files[FileName]) : null;

        // Moved aside, for a pipe or a device would never end, and a folder or a huge file is no use to copy. The
        // last good copy takes its place at once, since a save that is gone would pass for deleted.
        var isKept =
            aside is not null
            && (
                hasSpare
                    ? _files.TryReplace(FileName, PreferenceFormat.Write(Values), oldOneAs: aside)
                    : _files.TryMove(FileName, aside)
            );
        if (isKept)
            _onDisk = Values;
        _troubleAtLaunch =
            !isKept ? SaveTrouble.Unwritable
            : hasSpare ? SaveTrouble.Restored
            : SaveTrouble.Lost;

        var fate = isKept ? $"is kept as {aside}" : "is left as it is";
        var outcome = hasSpare ? "The last good copy is used" : "There is no good copy to go on from";
        Log.Warning($"{FileName} cannot be read and {fate}. {outcome}.");
    }
}
