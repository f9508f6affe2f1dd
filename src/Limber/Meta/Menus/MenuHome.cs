namespace Limber.Meta;

/// <summary>The screen before a level: Play, and the ways to everything round the levels.</summary>
public sealed class MenuHome : AMenu
{
    public required Button bPlay;
    public required Button bSetting;

    /// <summary>A map has been loaded.</summary>
    public void Init() => bPlay.Node.SetActive(true);

    protected override void OnFirstFrame()
    {
        bPlay.Clicked += Play;
        bSetting.Clicked += OpenSettings;
    }

    private static void OpenSettings()
    {
        PlayClick();
        qvManager.settingManager.Show();
    }

    private static void Play()
    {
        PlayClick();
        game.state = Game.States.Playing;
        game.menuGame.EnableUIPuzzle(false);
        ShowInterstitial();
    }
}
