namespace Limber.Desktop;

/// <summary>Writes into the data folder. One that cannot be written gives a single warning, and play goes on.</summary>
/// <param name="post">Runs an action on the game's thread.</param>
public sealed class DataFiles(string folder, Action<Action> post)
{
    private readonly int _gameThread = Environment.CurrentManagedThreadId;
    private bool _hasWarned;

    public string this[string name] => Path.Combine(folder, name);

    public static bool IsDiskFailure(Exception failure) =>
        failure is IOException or UnauthorizedAccessException;

    /// <summary>Writes beside the file and renames, so that a crash leaves the old one or the new, never half.</summary>
    public bool TryReplace(string name, byte[] bytes) =>
        TryWrite(() =>
        {
            var draft = this[$"{name}.new"];
            try
            {
                using var stream = File.Create(draft);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            catch (Exception failure) when (IsDiskFailure(failure))
            {
                // A full disk leaves a draft with only its first bytes, or none, which is no use to anyone.
                TryDelete(draft);
                throw;
            }
            File.Move(draft, this[name], overwrite: true);
        });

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
