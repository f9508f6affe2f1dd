namespace Limber.Engine;

/// <summary>A content file is missing or wrong. The message says where, and what was expected.</summary>
public sealed class ContentException(string message) : Exception(message)
{
    public ContentException(ContentFile file, long line, string problem)
        : this($"{file.Path}:{line}: {problem}") { }
}
