/*
 * Paints a card as taken or fresh, and lets it be pressed only while a rewarded video is ready.
 * Bonuses calls Activated once the card's video has been watched. Its Reset puts the card back.
 */
namespace Limber.Meta;

/// <summary>One card of the bonus offer.</summary>
public sealed class BonusActivation : QVBehaviour
{
    private static readonly Color _greenColor = Color.Green;

    public BonusManager.Bonus bonus;

    /// <summary>Its weight in the draw.</summary>
    public int chance = 10;

    /// <summary>Shown once the card is taken.</summary>
    public required Node active;

    public Image? bonusIcon;

    private Image _image => field ??= Node.Require<Image>();
    private Button _button => field ??= Node.Require<Button>();

    public void Activated()
    {
        _image.Color = _greenColor;
        active.SetActive(true);
    }

    public void Reset()
    {
        _image.Color = Color.White;
        active.SetActive(false);
    }

    public void AssignInteractable() => _button.Interactable = qvManager.adsManager.IsRewardedAdReady();

    protected override void OnFrame()
    {
        // Asked again on every frame, as a video may become ready while the card is showing;
        // during an ad the button keeps its last state.
        if (!IsAdShowing)
            AssignInteractable();
    }
}
