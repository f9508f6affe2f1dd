namespace Limber.Engine;

/// <summary>Data that is shared, not copied: a YAML file with a <c>type</c>, a picture, a sound, or a value written in place.</summary>
public abstract class Asset
{
    /// <summary>Its file's name without the extension; empty for one written in place.</summary>
    public string Name { get; set; } = "";

    /// <summary>Called when its fields have been read. Throw <see cref="InvalidDataException"/> to refuse them.</summary>
    protected virtual void OnEditorValidate() { }

    internal void Validate() => OnEditorValidate();
}
