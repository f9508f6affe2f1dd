namespace Limber.Engine;

/// <summary>A scene loaded beside the running one. Its objects appear when it is activated.</summary>
public sealed class SceneInstance
{
    private readonly Node _template;

    internal SceneInstance(Node template, LoadHandle handle) => (_template, Handle) = (template, handle);

    /// <summary>None until it is activated.</summary>
    public Scene? Scene { get; private set; }

    internal LoadHandle Handle { get; }

    public void Activate() => Scene ??= World.Current.Scenes.Add(_template);
}
