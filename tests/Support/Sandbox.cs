using System.Reflection;

namespace Limber.Tests;

/// <summary>An empty world with only the content files that a test gives it.</summary>
public sealed class Sandbox : HeadlessHost
{
    private static readonly ContentTypes Types = new(Assembly.Load("Limber.Game"), typeof(Sandbox).Assembly);

    private readonly TempFolder _folder;

    public Sandbox(params (string Path, string Text)[] files)
        : this(seed: 1, platform: null, files) { }

    public Sandbox(int seed, PlatformServices? platform, params (string Path, string Text)[] files)
        : this(Fill(new TempFolder(), files), seed, platform) { }

    private Sandbox(TempFolder folder, int seed, PlatformServices? platform)
        : base(new ContentLibrary(folder.Path, Types), seed, platform) => _folder = folder;

    /// <summary>The object at a path from the top of the scene.</summary>
    public Node this[string path] =>
        World.Scenes.Roots.SelectMany(root => root.Tree()).First(node => node.Path == path);

    /// <summary>A world whose scene is this YAML list of objects.</summary>
    public static Sandbox With(string objects, params (string Path, string Text)[] files)
    {
        var sandbox = new Sandbox([("scene.yaml", $"children:\n{objects}"), .. files]);
        try
        {
            sandbox.World.Scenes.Load(sandbox.World.Content.Load<Node>("scene"));
            return sandbox;
        }
        catch
        {
            sandbox.Dispose();
            throw;
        }
    }

    public override void Dispose()
    {
        using (_folder)
            base.Dispose();
    }

    private static TempFolder Fill(TempFolder folder, (string Path, string Text)[] files)
    {
        foreach (var (path, text) in files)
            folder.Write(path, text);
        return folder;
    }
}
