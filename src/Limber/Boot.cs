using Limber.Services;

namespace Limber;

/// <summary>How every host starts the game, with a window or without.</summary>
public static class Boot
{
    public const string FirstScene = "scenes/Game";

    /// <summary>The classes that the game's content may name.</summary>
    public static ContentTypes Types { get; } = new(typeof(Boot).Assembly);

    public static void Start(World world)
    {
        QVBootstrapper.ExecuteQVManager();
        world.Scenes.Load(world.Content.Load<Node>(FirstScene));
    }
}
