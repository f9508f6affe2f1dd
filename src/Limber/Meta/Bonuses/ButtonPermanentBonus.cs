/*
 * Ties one saved on/off state to a button. A click writes the opposite state, then Reset redraws
 * the images and label from the save. MenuPermanentBonus reads IsOn when it hides, so a click
 * changes the save at once but the running game only then.
 */
namespace Limber.Meta;

/// <summary>The switch of one permanent bonus.</summary>
public sealed class ButtonPermanentBonus : QVBehaviour
{
    // As they are saved. Any other value counts as off.
    public const int On = 1;
    public const int Off = 2;

    [TextKey]
    private const string ActivateText = "Activate";

    [TextKey]
    private const string DeactivateText = "Deactivate";

    public required string dataManagerKey;
    public BonusManager.Bonus bonus;
    public required Image activated;
    public required Image deactivated;
    public required Button bAction;
    public required Label tAction;

    public bool IsOn => dataManager.GetPermanentBonusState(dataManagerKey) == On;

    public void SwitchSetup() => bAction.Clicked += Toggle;

    /// <summary>Shows the saved state.</summary>
    public void Reset()
    {
        activated.Node.SetActive(IsOn);
        deactivated.Node.SetActive(!IsOn);
        // The label names what a click will do, not the present state: while on, it offers
        // Deactivate.
        tAction.Text = qvManager.i18nManager.GetString(IsOn ? DeactivateText : ActivateText);
    }

    protected override void OnFirstFrame() => SwitchSetup();

    private void Toggle()
    {
        PlayClick();
        dataManager.SetPermanentBonusState(dataManagerKey, IsOn ? Off : On);
        Reset();
    }
}
