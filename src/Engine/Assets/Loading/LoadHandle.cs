namespace Limber.Engine;

/// <summary>One request to the <see cref="AssetSystem"/>. What it loaded stays loaded until it is released.</summary>
public abstract class LoadHandle
{
    public LoadStatus Status { get; internal set; }

    /// <summary>None unless it has succeeded.</summary>
    public object? Loaded { get; internal set; }

    /// <summary>Why it failed, as the log says it: for a broken file, the file, the line and what was expected.</summary>
    public string? Problem { get; internal set; }

    /// <summary>The reference it was asked for by, if any.</summary>
    internal AssetReference? Reference { get; init; }

    internal List<ContentFile> Files { get; } = [];
}

public sealed class LoadHandle<T> : LoadHandle
    where T : class
{
    public T? Result => (T?)Loaded;
}
