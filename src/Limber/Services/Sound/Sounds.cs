/*
 * Names the effect clips for calls such as PlayEffect(Sounds.Pop), so that a misspelt name fails
 * to compile. Each value comes from nameof, so Sounds.Pop is the text "Pop", and renaming a
 * constant also changes the clip that is looked for. A constant needs a loaded effect of exactly
 * that name: without one, playing it logs an error and returns null.
 */
namespace Limber.Services;

/// <summary>The effect clips in <c>resources/Sounds/Effects</c>, which <c>limber-dev sounds</c> makes.</summary>
public static class Sounds
{
    public const string Boop = nameof(Boop);
    public const string BubblePop = nameof(BubblePop);
    public const string Button = nameof(Button);
    public const string Cancel = nameof(Cancel);
    public const string CannonShot = nameof(CannonShot);
    public const string CannonShot2 = nameof(CannonShot2);
    public const string Click = nameof(Click);
    public const string Complete = nameof(Complete);
    public const string CrateBreak = nameof(CrateBreak);
    public const string Death = nameof(Death);
    public const string Distributor = nameof(Distributor);
    public const string Drop = nameof(Drop);
    public const string LaserActivate = nameof(LaserActivate);
    public const string LaserShot = nameof(LaserShot);
    public const string LavaPsh = nameof(LavaPsh);
    public const string MecaDoor = nameof(MecaDoor);
    public const string MonsterDeath = nameof(MonsterDeath);
    public const string Ploof = nameof(Ploof);
    public const string Plop = nameof(Plop);
    public const string Pop = nameof(Pop);
    public const string RockBreak = nameof(RockBreak);
    public const string Unlocking = nameof(Unlocking);
    public const string Win2 = nameof(Win2);
}
