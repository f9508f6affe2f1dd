/*
 * Turns game events into records for the player-event service. The short methods fix a name,
 * category and quantity and pass them to SendProgressionEvent, SendReceiveEvent or SendSpendEvent,
 * which wrap them in a PlayerEvent and hand it to the SDK. One manager per world is kept in the
 * static instance, and the service is initialised on the first frame.
 */
using Limber.Core;

namespace Limber.Services;

/// <summary>Reports levels, skins and puzzle pieces to the player-event service.</summary>
public sealed class EventInsightManager : QVBehaviour
{
    private const int PiecesInPuzzle = 9;

    public string APP_ID_AND = "0000000000000000";
    public string APP_ID_IOS = "0000000000000000";

    [field: PerWorld]
    public static EventInsightManager instance { get; private set; } = null!;

    private static IPlayerEvents Sdk => World.Platform.Get<IPlayerEvents>();

    /// <summary>
    /// Level 5 goes out as "5_level_reached" with the value 1: the level is in the name, not in the
    /// value.
    /// </summary>
    public void SendLevelReached(int level) =>
        SendProgressionEvent(ProgressionType.PlayerLevel, $"{level}_level_reached", 1);

    public void SendLevelPlayed(int level) =>
        SendProgressionEvent(ProgressionType.PlayerLevel, $"{level}_level_played", 1);

    public void SendSkinReward() => SendSkinReceiveEvent(ReceiveMethod.Reward);

    public void SendSkinCreate() => SendSkinReceiveEvent(ReceiveMethod.Create);

    public void SendSkinReceiveEvent(ReceiveMethod method) =>
        SendReceiveEvent("skin", ResourceCategory.CosmeticItem, 1, method);

    public void SendPuzzleReceiveEvent() =>
        SendReceiveEvent("puzzle", ResourceCategory.Resource, 1, ReceiveMethod.Loot);

    /// <summary>
    /// Making a skin from pieces is two events: 9 puzzles spent, then one skin received through
    /// Create. A caller that also called SendSkinCreate would report the skin twice.
    /// </summary>
    public void SendPuzzleSpendEvent()
    {
        SendSpendEvent("puzzle", ResourceCategory.Resource, PiecesInPuzzle, SpendMethod.Create);
        SendSkinCreate();
    }

    public void SendProgressionEvent(
        ProgressionType type,
        string name,
        int value,
        string customString = ""
    ) => Sdk.RecordProgression(type, ProgressionStatus.Complete, new PlayerEvent(name, value, customString));

    public void SendReceiveEvent(
        string name,
        ResourceCategory category,
        int quantity,
        ReceiveMethod method,
        string customString = ""
    ) => Sdk.RecordReceive(category, method, new PlayerEvent(name, quantity, customString));

    public void SendSpendEvent(
        string name,
        ResourceCategory category,
        int quantity,
        SpendMethod method,
        string customString = ""
    ) => Sdk.RecordSpend(category, method, new PlayerEvent(name, quantity, customString));

    protected override void OnCreated()
    {
        base.OnCreated();
        // While a live instance exists, a newcomer destroys its own node and leaves the static
        // alone. A null or dead instance is replaced.
        if (instance is { IsAlive: true })
            Node.DestroyNow();
        else
            instance = this;
    }

    protected override void OnFirstFrame() => Sdk.Initialize(APP_ID_AND);
}
