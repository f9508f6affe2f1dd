namespace Limber.Meta;

/// <summary>A panel that hands out a bonus without a video and leads back to the home screen.</summary>
public sealed class BonusAction : QVBehaviour
{
    /// <summary>Seconds before the No button's label fades in.</summary>
    public float noButtonTimer;

    public required Button bBonus;
    public required Button bBonusNoAd;

    /// <summary>Its label is on its own object.</summary>
    public required Button bNo;

    /// <summary>The game's own row of dots, unless another is given.</summary>
    public UIBonus? uiBonus;

    public required Node bNext;

    public void OnClick()
    {
        Unlock();
        Node.SetActive(false);
        bNext.SetActive(true);
        game.state = Game.States.Home;
    }

    public void Unlock() => (uiBonus ?? game.bonusUI).hasSeenRewarded = true;

    protected override void OnCreated()
    {
        base.OnCreated();
        bNo.Node.SetActive(false);
        bBonus.Node.SetActive(false);
        bBonusNoAd.Node.SetActive(true);
        bBonusNoAd.Clicked += OnClick;
    }

    protected override void OnBecameActive()
    {
        bNext.SetActive(false);
        bNo.Enabled = false;
        var label = bNo.Node.Require<Label>();
        label.KillTweens();
        label.Color = Color.Black.WithAlpha(0);
        label.TweenColor(Color.White, 1).Delay(noButtonTimer).OnComplete(() => bNo.Enabled = true);
    }
}
