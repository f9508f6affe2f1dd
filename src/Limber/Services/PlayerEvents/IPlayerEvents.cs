/*
 * Separates the kind of event, given by enumerations, from its details, given by a PlayerEvent,
 * with one method each for progress, gains and spending.
 */
namespace Limber.Services;

/// <summary>The service that follows a player's progress and belongings. Its enumerations keep its own numbers.</summary>
public interface IPlayerEvents
{
    void Initialize(string appId);
    void RecordProgression(ProgressionType type, ProgressionStatus status, PlayerEvent details);
    void RecordReceive(ResourceCategory category, ReceiveMethod method, PlayerEvent details);
    void RecordSpend(ResourceCategory category, SpendMethod method, PlayerEvent details);
}

public sealed record PlayerEvent(string Name, int Value, string CustomString);

public enum ProgressionType
{
    PlayerLevel = 4,
}

public enum ProgressionStatus
{
    Complete = 1,
}

public enum ResourceCategory
{
    Resource = 3,
    CosmeticItem = 5,
}

public enum ReceiveMethod
{
    Reward = 2,
    Loot = 3,
    Create = 6,
}

/// <summary>
/// Create is 3 here but 6 in ReceiveMethod, so a value of one must not be cast to the other.
/// </summary>
public enum SpendMethod
{
    Create = 3,
}
