namespace Limber.Meta;

/// <summary>The panel of bonuses that are switched on and off for good. They take effect when it hides.</summary>
public sealed class MenuPermanentBonus : AMenu
{
    public required Button bBack;
    public required ButtonPermanentBonus[] buttons;

    public override void Display()
    {
        base.Display();
        foreach (var button in buttons)
            button.Reset();
    }

    public override void Hide()
    {
        base.Hide();
        ActivateBonuses();
    }

    public void ActivateBonuses()
    {
        game.bonusManager.ResetPermanentBonuses();
        foreach (var button in buttons.Where(button => button.IsOn))
            game.bonusManager.SetPermanentBonus(button.bonus);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        bBack.Clicked += () =>
        {
            PlayClick();
            Hide();
        };
    }
}
