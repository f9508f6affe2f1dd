namespace Limber.Gameplay;

/// <summary>
/// What the loading screen says and offers when a map cannot be read, so that the player is never left there.
/// A map chosen from the list of levels or the calendar leads back to the home screen, as it was. The saved
/// level's own leads on to the level after it; and at the start, when there is nothing to go back to, also out
/// of the game, which is then what Escape does.
/// </summary>
public sealed class LoadFailure : QVBehaviour
{
    public required Node panel;
    public required Label tProblem;
    public required Button bBack;
    public required Button bNext;
    public required Button bQuit;

    /// <summary>No map has arrived since the game started.</summary>
    private bool _isStart = true;

    /// <param name="problem">The file, the line and what was expected.</param>
    /// <param name="isReplay">The map was chosen out of turn, rather than being the saved level's.</param>
    public void Show(string problem, bool isReplay)
    {
        tProblem.Text = problem;
        bBack.Node.SetActive(isReplay);
        bNext.Node.SetActive(!isReplay);
        bQuit.Node.SetActive(!isReplay && _isStart);
        bNext.IsWayOut = !bQuit.Node.ActiveSelf;
        panel.SetActive(true);
    }

    /// <summary>A map has arrived, and the way out of a later failure is no longer out of the game.</summary>
    public void Clear()
    {
        _isStart = false;
        panel.SetActive(false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        panel.SetActive(false);
        bBack.Clicked += Back;
        bNext.Clicked += Next;
        bQuit.Clicked += Quit;
    }

    private void Back()
    {
        PlayClick();
        panel.SetActive(false);
        resourcesManager.EndReplay();
        game.ReturnHome();
    }

    /// <summary>As the lose screen's Next does, without a video: the level cannot be played, so it is passed.</summary>
    private void Next()
    {
        PlayClick();
        panel.SetActive(false);
        dataManager.NextLevel();
        resourcesManager.UnloadMap();
        game.ReturnHome();
    }

    private void Quit()
    {
        PlayClick();
        World.RequestQuit();
    }
}
