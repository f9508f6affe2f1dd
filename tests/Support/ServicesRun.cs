using Limber.Desktop;
using Limber.Services;

namespace Limber.Tests;

/// <summary>One launch of the shipped services on the desktop's platform, with no scene. No frame has run yet.</summary>
public sealed class ServicesRun : HeadlessHost
{
    public ServicesRun(
        PlatformOptions? options = null,
        Action<QVConfig>? configure = null,
        Action<PlatformServices>? replace = null,
        int seed = 1
    )
        : this(new ContentLibrary(ContentFolder.Locate(), Boot.Types), new ManualClock(), options, seed)
    {
        Journal = World.Platform.Get<Journal>();
        Preferences = World.Preferences;
        configure?.Invoke(QVConfig.Create()!);
        replace?.Invoke(World.Platform);
        QVBootstrapper.ExecuteQVManager();
    }

    private ServicesRun(ContentLibrary content, ManualClock clock, PlatformOptions? options, int seed)
        : base(content, seed, DesktopPlatform.Create(content, clock, options), clock) { }

    public QVManager Manager => QVManager.instance;
    public Journal Journal { get; } = null!;
    public Preferences Preferences { get; } = null!;

    /// <summary>What one outside service has been asked so far.</summary>
    public string[] Events(string service) => [.. Journal.Of(service).Select(entry => entry.Event)];
}
