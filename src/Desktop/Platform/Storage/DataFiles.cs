namespace Limber.Desktop;

/// <summary>Reads and writes the data folder. One that cannot be written warns once, and play goes on.</summary>
/// <param name="post">Runs an action on the game's thread.</param>
public sealed class DataFiles(string folder, Action<Action> post)
{
    private readonly int _gameThread = Environment.CurrentManagedThreadId;
    private bool _hasWarned;

    /// <summary>The path of a file in the folder. A full path names one elsewhere, and stands as it is.</summary>
    public string this[string name] => Path.Combine(folder, name);

    public static bool IsDiskFailure(Exception failure) =>
        failure is IOException or UnauthorizedAccessException;

    /// <summary>
    /// The first free name beside the path to keep what stood there under, as "prefs.damaged-1.json" for
    /// "prefs.json". A name that cannot be looked at is tried, and the move to it says what is wrong.
    /// </summary>
    public static string FreeNameAside(string path)
    {
        var extension = Path.GetExtension(path);
        return Enumerable
            .Range(1, int.MaxValue)
            .Select(number => Path.ChangeExtension(path, $".damaged-{number}{extension}"))
            .First(IsFree);

        static bool IsFree(string path)
        {
            try
            {
                return FileKinds.Of(path) is FileKind.Missing;
            }
            catch (Exception failure) when (IsDiskFailure(failure))
            {
                return true;
            }
        }
    }

    /// <summary>Renames what stands at the path, whatever it is, without opening it.</summary>
    public static void Move(string path, string newPath)
    {
        if (Directory.Exists(path))
            Directory.Move(path, newPath);
        else
            File.Move(path, newPath);
    }

    /// <summary>
    /// The text of a file of at most <paramref name="mostBytes"/>. What is not a file is never opened, for a pipe
    /// would wait for ever for something to write to it, and a device may never end.
    /// </summary>
    public Reading Read(string name, int mostBytes, out string text)
    {
        text = "";
        var path = this[name];
        try
        {
            if (FileKinds.Of(path) is FileKind.Missing)
                return Reading.Missing;

            // A link that the player made to a file of theirs is read through, but one to anything else is damaged.
            if (FileKinds.Behind(path) is not FileKind.File)
                return Reading.Damaged;
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (file.Length > mostBytes)
                return Reading.Damaged;
            using var reader = new StreamReader(file);
            var chars = new char[file.Length + 1];
            var length = reader.ReadBlock(chars);
            if (length == chars.Length)
                return Reading.Unreadable; // It grows as it is read, so something else is writing it.
            text = new string(chars, 0, length);
            return Reading.Sound;
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            return Reading.Unreadable;
        }
    }

    /// <summary>
    /// Moves aside, unopened, whatever stands at the name that is not a file, so that the game can begin the file
    /// anew, and says so once. To be called inside <see cref="TryWrite"/>, which tells of a move that fails.
    /// </summary>
    public void MakeWayFor(string name)
    {
        if (FileKinds.IsFileOrMissing(this[name]))
            return;
        var aside = FreeNameAside(this[name]);
        Move(this[name], aside);
        OnGameThread(() =>
            Log.Warning($"{this[name]} is not a file, so it is kept as {aside} and begun anew.")
        );
    }

    /// <summary>Writes beside the file and renames, so that a crash leaves the old one or the new, never half.</summary>
    /// <param name="oldOneAs">A name to keep the old one under. It is moved, not opened, just before the new one
    /// takes its place, so that the name never stands empty for long.</param>
    public bool TryReplace(string name, byte[] bytes, string? oldOneAs = null) =>
        TryWrite(() =>
        {
            var draft = this[$"{name}.new"];
            try
            {
                using (var stream = File.Create(draft))
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }
                if (oldOneAs is not null)
                    Move(this[name], this[oldOneAs]);
                File.Move(draft, this[name], overwrite: true);
            }
            catch (Exception failure) when (IsDiskFailure(failure))
            {
                // A full disk leaves a draft with only its first bytes, or none; and one that could not take the
                // old one's place is read by nobody.
                TryDelete(draft);
                throw;
            }
        });

    /// <summary>Renames what stands at the name, be it a file, a folder, a link or a pipe, without opening it.</summary>
    public bool TryMove(string name, string newName) => TryWrite(() => Move(this[name], this[newName]));

    public bool TryWrite(Action write)
    {
        try
        {
            Directory.CreateDirectory(folder);
            write();
            return true;
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            OnGameThread(() => WarnOnce(failure));
            return false;
        }
    }

    private void OnGameThread(Action action)
    {
        if (Environment.CurrentManagedThreadId == _gameThread)
            action();
        else
            post(action);
    }

    private void WarnOnce(Exception failure)
    {
        if (!_hasWarned)
            Log.Warning($"Cannot write in {folder}, so progress may not be kept: {failure.Message}");
        _hasWarned = true;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            // A folder in the draft's way is not ours to remove.
        }
    }
}
