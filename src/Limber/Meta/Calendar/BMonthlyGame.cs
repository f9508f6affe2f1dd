namespace Limber.Meta;

/// <summary>A button that opens the calendar, and shows how long the month has left.</summary>
public sealed class BMonthlyGame : QVBehaviour
{
    public required Button button;
    public required Label tTime;

    private int? _hoursShown;

    protected override void OnFirstFrame() => button.Clicked += game.menuHome.menuMonthlyGame.Display;

    protected override void OnFrame()
    {
        var hours = (int)RealTimeManager.UntilNextMonth().TotalHours;
        if (hours != _hoursShown)
            (_hoursShown, tTime.Text) = (hours, RealTimeManager.GetTimeUntilNextMonth());
    }
}
