using static Limber.Services.ADataManager;

namespace Limber.Services;

public sealed partial class QVDataManager
{
    private readonly int[] _interstitialsWatchedMilestones = [10, 15, 20];
    private readonly int[] _rewardedsWatchedMilestones = [2, 5, 7];

    // csharpier-ignore
    private readonly int[] _levelsReachedMilestones =
        [3, 5, 7, 10, 15, 20, 25, 30, 40, 50, 100, 150, 200, 250, 300, 400, 500];

    /// <summary>Reached, and waiting for the partners to start.</summary>
    private readonly HashSet<string> _mmpEventsOnTheWay = [];

    public int GetInterstitialsNb() => GetInt(INTERSTITIALS_NB);

    public void IncrementInterstitialsNb() =>
        CheckMmpEvent(Increment(INTERSTITIALS_NB), _interstitialsWatchedMilestones, "_interstitials_watched");

    public int GetRewardedsNb() => GetInt(REWARDEDS_NB);

    public void IncrementRewardedsNb() =>
        CheckMmpEvent(Increment(REWARDEDS_NB), _rewardedsWatchedMilestones, "_rewardeds_watched");

    public void IncrementLevelPlayed(int level, bool win)
    {
        if (win)
            CheckMmpEvent(level, _levelsReachedMilestones, "_level_reached");
        HostedAnalyticsManager.Sdk.LogEvent("qv_level_finished");
    }

    public bool IsMmpEventSent(string name) => GetBool(MMP_EVENT + name);

    public void SetMmpEventSent(string name, bool value) => SetBool(MMP_EVENT + name, value);

    /// <summary>
    /// Reports a count that is a milestone, once per install. It is marked as sent only once the partners have it,
    /// so that one reached before they start is not lost.
    /// </summary>
    public void CheckMmpEvent(int value, int[] milestones, string endString)
    {
        var name = $"{value}{endString}";
        if (!milestones.Contains(value) || IsMmpEventSent(name) || !_mmpEventsOnTheWay.Add(name))
            return;
        QVMANAGER.mmpManager.SendEvent(
            name,
            sent: () =>
            {
                SetMmpEventSent(name, true);
                _mmpEventsOnTheWay.Remove(name);
            }
        );
        HostedAnalyticsManager.Sdk.LogEvent($"qv_{name}");
    }
}
