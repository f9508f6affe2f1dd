using Limber.Services;

namespace Limber.Desktop;

/// <summary>Shows the stand-in card for a video.</summary>
internal sealed class LocalVideoFormat(string format, Journal journal, Action<Action> post)
    : LocalAdFormat(format, journal, post)
{
    /// <summary>In make-believe dollars.</summary>
    private const double Price = 0.01;

    public override void Show(string adUnitId)
    {
        // Readiness is checked before base.Show, which clears the loaded unit and would make every
        // showing fail.
        var template = IsReady(adUnitId)
            ? World.Current.Content.Find<StandInVideo>(nameof(StandInVideo))
            : null;
        base.Show(adUnitId);
        if (template is null)
        {
            Report(AdEvent.DisplayFailed);
            return;
        }
        var video = template.Spawn();
        World.Current.Scenes.Keep(video.Node);
        video.Completed += () => Report(AdEvent.RewardReceived);
        video.Closed += () => Report(AdEvent.Hidden);
        Report(AdEvent.Displayed);
        Pay(adUnitId, Price);
    }
}
