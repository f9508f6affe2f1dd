/*
 * Drags a hand into five kinds of hazard under three bonuses, fifteen cases in all, of which only
 * those with iron skin may go on playing.
 */
using Limber.DevTools;
using Limber.Gameplay;
using static Limber.Meta.BonusManager;

namespace Limber.Tests;

public class HazardTests
{
    public static IEnumerable<object[]> Meetings =>
        from hazard in (string[])["Spikes", "hazards/Blade", "Lava", "Chomper", "Zapper"]
        from bonus in (Bonus[])[Bonus.None, Bonus.WeaponHands, Bonus.IronSkin]
        select new object[] { hazard, bonus };

    [Theory]
    [MemberData(nameof(Meetings))]
    public void Only_iron_skin_saves_a_hand_from_a_hazard(string hazard, Bonus bonus)
    {
        using var run = GameRun.Playing("first-steps", switchesOn: true);
        run.Arm(bonus);
        // Without its goal the map cannot be won on the way up.
        run["Goal"].SetActive(false);
        run.Put(hazard, 0, 8).LocalScale = new Vector3(0.3f);
        run.Run(0.2f);
        // The hazard alone must not end the level, so that a later loss is down to the drag.
        Assert.Equal(Game.States.Playing, run.State);

        run.Drag(run.Body.rightHand, new(0, 5), new(0.2f, 8));

        Assert.Equal(bonus == Bonus.IronSkin ? Game.States.Playing : Game.States.Lose, run.State);
    }
}
