namespace Limber.Desktop;

/// <summary>Writes into the data folder. One that cannot be written gives a single warning, and play goes on.</summary>
/// <param name="post">Runs an action on the game's thread.</param>
public sealed class DataFiles(string folder, Action<Action> post)
{
    private readonly int _gameThread = Environment.CurrentManagedThreadId;
    private bool _hasWarned;

    /// <summary>The path of a file in the folder. A full path names one elsewhere, and stands as it is.</summary>
    public string this[string name] => Path.Combine(folder, name);

    public static bool IsDiskFailure(Exception failure) =>
        failure is IOException or UnauthorizedAccessException;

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
                    Move(name, oldOneAs);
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
    public bool TryMove(string name, string newName) => TryWrite(() => Move(name, newName));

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
            if (Environment.CurrentManagedThreadId == _gameThread)
                WarnOnce(failure);
            else
                post(() => WarnOnce(failure));
            return false;
        }
    }

    private void Move(string name, string newName)
    {
        if (Directory.Exists(this[name]))
            Directory.Move(this[name], this[newName]);
        else
            File.Move(this[name], this[newName]);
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

    private void WarnOnce(Exception failure)
    {
        if (!_hasWarned)
            Log.Warning($"Cannot write in {folder}, so progress may not be kept: {failure.Message}");
        _hasWarned = true;
    }
}
