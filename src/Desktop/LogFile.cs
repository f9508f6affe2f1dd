using System.Text;

namespace Limber.Desktop;

/// <summary>Writes the log to a file. A full file becomes the ".old" one, so the two never outgrow the disk.</summary>
public sealed class LogFile : IDisposable
{
    private readonly System.Threading.Lock _writing = new();
    private readonly string _path;
    private readonly int _mostBytes;
    private FileStream _file;
    private string? _lastMessage;

    public LogFile(string path, int mostBytes = 1 << 20)
    {
        _path = path;
        _mostBytes = mostBytes;

        // A pipe in the log's place would hold the game up until something read from it.
        var setAside = new[] { path, OlderPath }
            .Where(each => !FileKinds.IsFileOrMissing(each))
            .Select(each => (Path: each, Aside: DataFiles.FreeNameAside(each)))
            .ToArray();
        foreach (var (each, aside) in setAside)
            DataFiles.Move(each, aside);
        _file = Open();
        Log.Written += Write;
        foreach (var (each, aside) in setAside)
            Log.Warning($"{each} is not a file, so it is kept as {aside} and begun anew.");
    }

    private string OlderPath => $"{_path}.old";

    public void Dispose()
    {
        Log.Written -= Write;
        lock (_writing)
            _file.Dispose();
    }

    // Unbuffered, so that the last lines before a crash are there to read.
    private FileStream Open() =>
        new(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);

    private void Write(LogLevel level, string message)
    {
        lock (_writing)
        {
            // A fault that strikes every frame must not push out the lines that led to it.
            if (level == LogLevel.Error && message == _lastMessage)
                return;
            _lastMessage = message;

            var line = Encoding.UTF8.GetBytes($"{DateTime.UtcNow:O} {level, -7} {message}\n");
            try
            {
                // A second copy of the game may have written since.
                if (_file.Seek(0, SeekOrigin.End) + line.Length > _mostBytes)
                    StartAfresh();
                _file.Write(line);
            }
            catch (Exception failure) when (DataFiles.IsDiskFailure(failure))
            {
                // There is nowhere left to report it, and a full disk is no reason to stop playing.
            }
        }
    }

    private void StartAfresh()
    {
        File.Move(_path, OlderPath, overwrite: true);
        (var full, _file) = (_file, Open());
        full.Dispose();
    }
}
