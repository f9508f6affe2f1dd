using Limber.Gameplay;
using Limber.Meta;
using static Limber.Meta.BonusManager;

namespace Limber.DevTools;

// Things that take a player several presses or drags.
public sealed partial class GameRun
{
    private const int MostOffers = 100;

    /// <summary>A level whose map holds something for every bonus to act on, so that its offer may hold any card.</summary>
    public const int EveryCardLevel = 35;

    public Bonus[] OfferedBonuses =>
        [
            .. Game
                .menuHome.bonuses.Node.AllInTree<BonusActivation>()
                .Where(card => card.IsRunning)
                .Select(card => card.bonus),
        ];

    /// <summary>From an offer: goes in and out of the level until the card comes up, and watches its video.</summary>
    public void TakeBonus(Bonus bonus)
    {
        for (var offers = 1; !OfferedBonuses.Contains(bonus); offers++)
        {
            if (offers == MostOffers)
                throw new PlayException($"{bonus} is never offered");
            StartPlay();
            Press("Back");
        }
        Press($"{bonus}");
        Press("Collect");
    }

    /// <summary>Pulls a hand far above the first map's start and holds it there until its rope tears.</summary>
    public void Tear()
    {
        PickUp(Body.leftHand);
        MoveTo(() => new Vector2(0, 14));
        Await(() => State == Game.States.Lose, "the rope to tear");
        LetGo();
    }
}
