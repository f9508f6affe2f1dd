namespace Limber.Services;

/// <summary>Switches the hosted analytics on once they have checked themselves, whatever they found.</summary>
[Priority(-15)]
public sealed class HostedAnalyticsManager : BaseManager
{
    internal static IHostedAnalytics Sdk => World.Platform.Get<IHostedAnalytics>();

    protected override void OnFirstFrame()
    {
        // The answer may come on another thread, which must not look into the world.
        var sdk = Sdk;
        sdk.CheckAndFixDependencies(_ => sdk.EnableCollection());
    }
}
