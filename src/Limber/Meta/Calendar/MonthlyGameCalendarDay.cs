/*
 * Shows one day's state and reports its selection to the calendar menu. Init must come first, as
 * it sets the day that UpdateUI asks MonthlyGameManager about. From then on, UpdateUI runs at each
 * change of the toggle and whenever the menu refreshes.
 */
namespace Limber.Meta;

/// <summary>A cell of the calendar.</summary>
public sealed class MonthlyGameCalendarDay : QVBehaviour
{
    public required Toggle toggleSelect;
    public required Label tLevel;
    public required Image image;
    public required Node iCheckmark;
    public Color defaultColor;
    public Color disabledColor;
    public Color selectedColor;
    public Color completedColor;

    public int day { get; private set; }

    public void Init(MenuMonthlyGame menuMonthlyGame, int day)
    {
        this.day = day;
        Node.Name = $"Day{day}";
        toggleSelect.ValueChanged += isSelected =>
        {
            // Runs on switching off too, so that the cell gives up selectedColor.
            UpdateUI();
            if (isSelected)
                menuMonthlyGame.SelectDay(day);
        };
        toggleSelect.Group = menuMonthlyGame.toggleGroup;
        tLevel.Text = $"{day}";
        UpdateUI();
    }

    public void UpdateUI()
    {
        var calendar = MonthlyGameManager.Instance!;
        var (isWon, isOpen) = (calendar.IsLevelCompleted(day), calendar.IsLevelOpen(day));
        iCheckmark.SetActive(isWon);
        tLevel.Node.SetActive(!isWon);
        tLevel.Color = tLevel.Color.WithAlpha(isOpen ? 1 : 0.5f);
        toggleSelect.Interactable = isOpen;
        // The order matters: a won day also counts as not open, so testing isOpen first would
        // paint it with disabledColor.
        image.Color =
            isWon ? completedColor
            : !isOpen ? disabledColor
            : toggleSelect.IsOn ? selectedColor
            : defaultColor;
    }
}
