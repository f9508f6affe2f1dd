/*
 * Names the phases that the level loop moves through, and the numbered events reported to
 * analytics.
 */
namespace Limber.Gameplay;

public sealed partial class Game
{
    public enum States
    {
        /// <summary>
        /// Being zero, it is the state before the first assignment, so setting Home on the first
        /// frame counts as a change and loads a map.
        /// </summary>
        None,
        Home,
        Playing,
        Lose,
        Win,
    }

    /// <summary>What the analytics session counts. The backend knows these by number.</summary>
    public enum CustomEventType
    {
        LoseStretch = 0,
        LoseObstacle = 1,
        LoseOther = 2,
        RewardedSkinInMenu = 10,
        RewardedSkinEndLevel = 11,
        RewardedSkipInLevel = 12,
        RewardedSkipAfterLose = 13,
        RewardedBonus = 20,
        RewardedBonusUnbreakable = 21,
        RewardedBonusLongArms = 22,
        RewardedBonusDoubleRange = 23,
        RewardedBonusCanFly = 24,
        RewardedBonusWeaponHands = 25,
        RewardedBonusNoBody = 26,
        RewardedBonusIronSkin = 27,
        OpenSkinMenu = 30,
        OpenBonusSwitchesMenu = 31,
        OpenPuzzleMenu = 32,
        OpenLevelSelectMenu = 33,
        PlaySelectedLevel = 34,
        /// <summary>
        /// A member added below without a number would become 51.
        /// </summary>
        UnlockSkinWithStep = 50,
    }
}
