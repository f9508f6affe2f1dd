namespace Limber.Meta;

/// <summary>After a win: a step towards the next skin, then on to the next level.</summary>
public sealed class MenuWin : AMenu
{
    /// <summary>The share of the skin bar that one win fills.</summary>
    public const float VALUE = 0.1f;

    public required Button bNext;

    /// <summary>Stands in for the bar once every skin is owned.</summary>
    public required Image background;

    public required UiUnlockEnd uiUnlockEnd;
    public required UiSkinOffer uiSkinOffer;

    /// <summary>The heading and Next, which make way for a skin.</summary>
    public required Node results;

    private Skin? _skin;

    public override void Display()
    {
        base.Display();
        results.SetActive(true);
        _skin = resourcesManager.GetLockCharacterFirst();
        background.Enabled = _skin is null;
        uiUnlockEnd.Node.SetActive(_skin is not null);
        bNext.Node.KillTweens();
        bNext.Node.LocalScale = _skin is null ? Vector3.One : Vector3.Zero;
        if (_skin is not null)
            uiUnlockEnd.AddValue(VALUE, OnBarFilled);
    }

    /// <param name="skin">One that has been given; with none, a locked one is offered for a video.</param>
    public void DisplaySkin(Skin? skin)
    {
        if ((skin ?? resourcesManager.GetLockCharacterRandom()) is { } shown)
            DisplaySkinOffer(shown, free: skin is not null);
        else
            ShowNext(); // Only the jigsaws' skins are left.
    }

    public void DisplaySkinOffer(Skin skin, bool free)
    {
        uiUnlockEnd.Node.SetActive(false);
        results.SetActive(false);
        uiSkinOffer.Node.SetActive(true);
        uiSkinOffer.bSkinGet.Node.SetActive(!free);
        uiSkinOffer.bPass.Node.SetActive(!free);
        uiSkinOffer.bThanks.Node.SetActive(free);
        uiSkinOffer.ShowSkin(skin);
    }

    protected override void OnFirstFrame() => bNext.Clicked += () => ShowInterstitial(Next);

    private static void Next()
    {
        PlayClick();
        resourcesManager.UnloadMap();
        game.state = Game.States.Home;
    }

    private void OnBarFilled(bool done)
    {
        if (done)
            DisplaySkin(null);
        else
            ShowNext();
    }

    private void ShowNext() => bNext.Node.TweenScale(1, 0.3f);
}
