namespace Limber.Meta;

/// <summary>After a win: on to the next level.</summary>
public sealed class MenuWin : AMenu
{
    public required Button bNext;

    protected override void OnFirstFrame() => bNext.Clicked += () => ShowInterstitial(Next);

    private static void Next()
    {
        PlayClick();
        resourcesManager.UnloadMap();
        game.state = Game.States.Home;
    }
}
