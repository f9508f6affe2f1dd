/*
 * Copies the bonuses that the manager holds into flags of its own. It listens to the game's state
 * changes from its first frame until it is removed, and copies afresh at each change that finds
 * play running. Between copies, a change in the manager does not show here.
 */
using static Limber.Meta.BonusManager;

namespace Limber.Meta;

/// <summary>The bonuses of the level being played, copied when play starts.</summary>
public sealed class BonusBehaviour : QVBehaviour
{
    public bool unbreakable { get; set; }
    public bool longArms { get; set; }
    public bool doubleRange { get; set; }
    public bool canFly { get; set; }
    public bool weaponHands { get; set; }
    public bool noBody { get; set; }
    public bool ironSkin { get; set; }

    public bool HasUnbreakable() => unbreakable;

    public bool HasLongArms() => longArms;

    public bool HasDoubleRange() => doubleRange;

    public bool HasCanFly() => canFly;

    public bool HasWeaponHands() => weaponHands;

    public bool HasNoBody() => noBody;

    public bool HasIronSkin() => ironSkin;

    public void SetBonusesBehaviours()
    {
        var held = game.bonusManager;
        // GetBonus is true for an earned or a permanent bonus, so each flag covers both, and one
        // no longer held goes back to false.
        unbreakable = held.GetBonus(Bonus.Unbreakable);
        longArms = held.GetBonus(Bonus.LongArms);
        doubleRange = held.GetBonus(Bonus.DoubleRange);
        canFly = held.GetBonus(Bonus.CanFly);
        weaponHands = held.GetBonus(Bonus.WeaponHands);
        noBody = held.GetBonus(Bonus.NoBody);
        ironSkin = held.GetBonus(Bonus.IronSkin);
    }

    protected override void OnFirstFrame() => game.onStateChanged += Launch;

    protected override void OnRemoved()
    {
        base.OnRemoved();
        // Otherwise the game's event would go on calling this object after its removal.
        game.onStateChanged -= Launch;
    }

    private void Launch(Game.States _)
    {
        if (IsPlaying)
            SetBonusesBehaviours();
    }
}
