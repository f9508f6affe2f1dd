namespace Limber.Meta;

/// <summary>Shows for how many more map loads a taken bonus lasts.</summary>
public sealed class BonusDurationUI : QVBehaviour
{
    public required Label tRemainingLevels;
    public required Image iFill;
    public required Image iBonus;

    public void UpdateUI(Sprite bonusIcon)
    {
        var remaining = Bonuses.LEVEL_PER_BONUS - game.menuHome.bonusAgainCounter;
        tRemainingLevels.Text = $"{remaining}{(remaining > 1 ? " lvls" : " lvl")}";
        iFill.FillAmount = (float)remaining / Bonuses.LEVEL_PER_BONUS;
        iBonus.Sprite = bonusIcon;
    }
}
