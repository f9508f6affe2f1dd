namespace Limber.Meta;

/// <summary>Shows a skin in place of the level just won: one to take for a video, or one that has been given.</summary>
public sealed class UiSkinOffer : SkinStage
{
    /// <summary>Seconds before an offer can be refused.</summary>
    private const float PassDelay = 2;

    public required Button bSkinGet;
    public required Button bPass;
    public required Button bThanks;
    public required Node decors;

    private bool _isStart;

    public Skin? showedSkin { get; private set; }

    public void ShowSkin(Skin newSkin)
    {
        showedSkin = newSkin;
        character!.ChangeSkin(newSkin);
    }

    public void HideAndReturn(bool unloadMap)
    {
        if (unloadMap)
            resourcesManager.UnloadMap();
        game.state = Game.States.Home;
        game.menuWin.uiUnlockEnd.Node.SetActive(true);
        Node.SetActive(false);
    }

    public void ScalePassButton() => bPass.Node.TweenScale(1, 0.3f);

    protected override void OnFirstFrame()
    {
        _isStart = true;
        bSkinGet.Clicked += () => AfterRewardedVideo(Take);
        bPass.Clicked += () => HideAndReturn(unloadMap: true);
        bThanks.Clicked += () => HideAndReturn(unloadMap: false);
    }

    protected override void OnBecameActive()
    {
        // The stage stands at the origin, and the level may have scrolled far from it.
        cam.ResetCamera();
        decors.SetActive(true);
        ShowLevel(false);
        RespawnCharacter();
        bPass.Node.LocalScale = Vector3.Zero;
        CallLater(nameof(ScalePassButton), PassDelay);
    }

    protected override void OnBecameInactive()
    {
        CancelCalls();
        decors.SetActive(false);
        if (_isStart && !isQuitting)
            ShowLevel(true);
    }

    private static void ShowLevel(bool shown)
    {
        game.map?.Node.SetActive(shown);
        game.trash.SetActive(shown);
        player.Node.SetActive(shown);
    }

    private void Take()
    {
        CountEvent(Game.CustomEventType.RewardedSkinEndLevel);
        dataManager.UnlockCharacterAndSet(showedSkin);
        HideAndReturn(unloadMap: true);
    }
}
