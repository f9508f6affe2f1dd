namespace Limber.Meta;

/// <summary>Which bonuses are held: earned from an offer for a few levels, or switched on for good. Neither list is saved.</summary>
public sealed class BonusManager : QVBehaviour
{
    private readonly bool[] _bonusList = new bool[(int)Bonus.Count];
    private readonly bool[] permanentBonusList = new bool[(int)Bonus.Count];

    public enum Bonus
    {
        None,
        Unbreakable,
        LongArms,
        DoubleRange,
        CanFly,
        WeaponHands,
        NoBody,
        IronSkin,
        Count,
    }

    public bool GetBonus(Bonus bonus) => _bonusList[(int)bonus] || permanentBonusList[(int)bonus];

    public void SetBonus(Bonus bonus) => _bonusList[(int)bonus] = true;

    public void ResetBonuses() => Array.Clear(_bonusList);

    public void SetPermanentBonus(Bonus bonus) => permanentBonusList[(int)bonus] = true;

    public void ResetPermanentBonuses() => Array.Clear(permanentBonusList);

    /// <summary>Finds the first two earned bonuses; false when there is none.</summary>
    public bool HasBonus(ref Bonus prevBonus, ref Bonus prevBonus2)
    {
        for (var bonus = Bonus.None; bonus < Bonus.Count; bonus++)
        {
            if (!_bonusList[(int)bonus])
                continue;
            if (prevBonus != Bonus.None)
            {
                prevBonus2 = bonus;
                return true;
            }
            prevBonus = bonus;
        }
        return prevBonus != Bonus.None;
    }
}
