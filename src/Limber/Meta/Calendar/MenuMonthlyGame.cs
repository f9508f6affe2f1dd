/*
 * Builds a cell for each day on the first frame and launches the chosen day's minigame. A cell
 * that is switched on calls SelectDay, which stores the day in MonthlyGameManager and refreshes
 * Play. The choice lives only there, and the manager's questions about open, completed and
 * rewarded days default to it. UpdateUI redraws the month, cells and button together.
 */
namespace Limber.Meta;

/// <summary>The calendar: a cell for each day of the month, and Play for the chosen one.</summary>
public sealed class MenuMonthlyGame : AMenu
{
    [TextKey]
    private const string PlayText = "Play";

    private const string VideoMark = " <sprite=0>";

    public required Button bPlay;
    public required Button bClose;
    public required Label tPlay;
    public required Node daysParent;
    public required Label tMonth;
    public required ToggleGroup toggleGroup;
    public required MonthlyGameCalendarDay pfCalendarDay;

    private readonly List<MonthlyGameCalendarDay> days = [];

    public MonthlyGameManager monthlyGameManager => MonthlyGameManager.Instance!;

    public void SelectDay(int day)
    {
        monthlyGameManager.selectedDay = day;
        UpdatePlayButton();
    }

    protected override void OnBecameActive() => UpdateUI();

    protected override void OnFirstFrame()
    {
        for (var day = 1; day <= RealTimeManager.GetDaysInMonth(); day++)
        {
            var cell = pfCalendarDay.Spawn(daysParent);
            cell.Init(this, day);
            days.Add(cell);
        }
        var today = RealTimeManager.GetTodayDay();
        // Days count from 1 and the list from 0, so the 12th is days[11]. When today is already
        // won, its cell starts switched off.
        days[today - 1].toggleSelect.IsOn = !monthlyGameManager.IsLevelCompleted(today);
        bPlay.Clicked += OnPlayClicked;
        bClose.Clicked += Hide;
        UpdateUI();
    }

    private void UpdateUI()
    {
        tMonth.Text = RealTimeManager.GetMonthName();
        days.ForEach(cell => cell.UpdateUI());
        UpdatePlayButton();
    }

    private void UpdatePlayButton()
    {
        // Hidden for a day that is won or still to come: on the 12th, the 13th has no Play button.
        bPlay.Node.SetActive(monthlyGameManager.IsLevelOpen());
        tPlay.Text =
            qvManager.i18nManager.GetString(PlayText)
            + (monthlyGameManager.IsLevelRewarded() ? VideoMark : "");
    }

    private void OnPlayClicked()
    {
        // On the 12th, the 9th costs a video, while the 12th is free until it has been attempted.
        // Play may therefore run well after the click, which is why it checks the day again.
        if (monthlyGameManager.IsLevelRewarded())
            AfterRewardedVideo(Play);
        else
            Play();
    }

    private void Play()
    {
        // When the month ends under an open calendar, the chosen day is one that has yet to come.
        if (!monthlyGameManager.IsLevelOpen())
        {
            UpdateUI();
            return;
        }
        monthlyGameManager.PlayLevel();
        Hide();
    }
}
