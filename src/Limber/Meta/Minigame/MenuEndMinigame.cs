/*
 * Shows the result that MiniGame.End passes in, and returns to the home state when Back is
 * pressed.
 */
namespace Limber.Meta;

/// <summary>The result of a minigame.</summary>
public sealed class MenuEndMinigame : AMenu
{
    [TextKey]
    private const string WinText = "Win";

    [TextKey]
    private const string LoseText = "Lose";

    public required Label tTitle;
    public required Label tScore;
    public required Button bBack;

    /// <summary>The picture for a win, and the one for a loss.</summary>
    public required Node won;

    public required Node lost;

    /// <summary>
    /// The caller decides isWin, and scoreMin must be beaten, not just met: 50/50 comes in as a
    /// loss.
    /// </summary>
    public void Show(int score, int scoreMin, bool isWin)
    {
        Display();
        tTitle.Text = qvManager.i18nManager.GetString(isWin ? WinText : LoseText);
        tTitle.Color = isWin ? Color.Green : Color.Red;
        tScore.Text = $"{score}/{scoreMin}";
        won.SetActive(isWin);
        lost.SetActive(!isWin);
        PlayEffect(isWin ? Sounds.Complete : Sounds.Cancel, 0.7f);
        // The day is won as the result appears, so it does not depend on Back being pressed.
        if (isWin)
            MonthlyGameManager.Instance!.WinDay();
    }

    protected override void OnFirstFrame() =>
        bBack.Clicked += () =>
        {
            game.state = Game.States.Home;
            Hide();
        };
}
