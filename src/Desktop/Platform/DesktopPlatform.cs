using Limber.Services;

namespace Limber.Desktop;

/// <summary>Puts together everything outside the world, for the window and for headless runs alike.</summary>
public static class DesktopPlatform
{
#if DEBUG
    private const bool IsDebugBuild = true;
#else
    private const bool IsDebugBuild = false;
#endif

    private static readonly AppInfo App = new(
        Identifier: "games.limber",
        Version: typeof(DesktopPlatform).Assembly.GetName().Version!.ToString(fieldCount: 3),
        InstallerName: "",
        InstallMode.AdHoc,
        IsDebugBuild
    );

    public static PlatformServices Create(
        ContentLibrary content,
        TimeProvider clock,
        PlatformOptions? options = null
    )
    {
        options ??= new PlatformOptions();
        var settings = options.Settings ?? content.Load<ServiceSettings>(ServiceSettings.FileName);
        var platform = new PlatformServices();
        var files = options.DataFolder is { } folder ? new DataFiles(folder, platform.Post) : null;
        var journal = new Journal(clock, files);

        return platform
            .Add(options.Preferences ?? (files is null ? new Preferences() : new PreferenceFile(files)))
            .Add(journal)
            .Add(settings)
            .Add(App)
            .Add<IDeviceInfo>(
                files is null
                    ? new SimulatedDevice(options.Language, platform.Post)
                    : new DesktopDevice(files, options.Language, platform.Post)
            )
            .Add<IHaptics>(new DesktopHaptics(journal, options.Rumble))
            .Add<IUrlOpener>(new UrlOpener(content, journal, options.OpenInBrowser, platform.Post))
            .Add<IAdMediation>(new LocalMediation(journal, platform.Post))
            .Add<IAdBidding>(new LocalBidding(journal, platform.Post))
            .Add<IInGameAds>(new LocalInGameAds(journal))
            .Add<IAttribution>(new LocalAttribution(journal, platform.Post))
            .Add<ISocialSdk>(new LocalSocial(journal, platform.Post))
            .Add<IHostedAnalytics>(new LocalHostedAnalytics(journal, platform.Post))
            .Add<IPlayerEvents>(new LocalPlayerEvents(journal))
            .Add<INotifications>(new LocalNotifications(journal, clock, files))
            .Add<IWebClient>(new BackgroundWebClient());
    }
}
