using Limber.Desktop;

namespace Limber.Tests;

public static class Menus
{
    /// <summary>A world with the shipped widget kit, whose scene is one screen, "Ui", holding these objects.</summary>
    public static Sandbox Showing(params string[] widgets)
    {
        var content = ContentFolder.Locate();
        var files = new[] { "templates/ui", "art/ui" }
            .SelectMany(folder => Directory.GetFiles(Path.Combine(content, folder)))
            .Append(Path.Combine(content, "vocabulary.yaml"))
            .Select(path => (Path.GetRelativePath(content, path), File.ReadAllText(path)));
        var sandbox = Sandbox.With(
            $"- {{ use: Screen, name: Ui, children: [{string.Join(", ", widgets)}] }}\n- {{ at: [0, 0, -40], Camera: }}",
            [.. files]
        );
        sandbox.Step();
        return sandbox;
    }

    /// <summary>The names of the buttons that are clicked from now on.</summary>
    public static List<string> RecordClicks(this Sandbox sandbox)
    {
        var clicks = new List<string>();
        foreach (var button in sandbox.World.Scenes.Components.OfType<Button>())
            button.Clicked += () => clicks.Add(button.Node.Name);
        return clicks;
    }
}
