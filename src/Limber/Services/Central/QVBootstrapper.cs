namespace Limber.Services;

public static class QVBootstrapper
{
    /// <summary>Starts the services. Run it before the first scene loads.</summary>
    public static void ExecuteQVManager()
    {
        if (QVManager.instance is not null)
            return;
        var template =
            AResourcesManager.Load<Node>(nameof(QVManager))
            ?? throw new ContentException($"There is no {nameof(QVManager)} template in the resources.");
        World.Current.Scenes.Keep(template.Spawn());
    }
}
