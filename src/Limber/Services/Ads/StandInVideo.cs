namespace Limber.Services;

/// <summary>The card shown where there is no real video. It runs on real time, as the game stands still under it.</summary>
public sealed class StandInVideo : Component
{
    /// <summary>How long it must be watched, in seconds.</summary>
    public float duration = 3;

    public required Button bClose;
    public required Button bCollect;
    public required Node countdown;
    public required Label tSeconds;
    public required Image progress;

    /// <summary>The climber, who swings from its pivot.</summary>
    public required Node performer;

    private float _watched;
    private int _secondsShown = -1;

    /// <summary>It has been watched to its end.</summary>
    public event Action? Completed;

    public event Action? Closed;

    protected override void OnCreated()
    {
        bClose.Clicked += Close;
        bCollect.Clicked += Close;
        Refresh();
    }

    protected override void OnFrame()
    {
        // A stall, or a spell in the background, is not watching.
        const float LongestFrame = 0.25f;
        _watched += MathF.Min(Time.RealDelta, LongestFrame);
        Refresh();
    }

    private void Refresh()
    {
        var swing = MathF.Sin(_watched * 3);
        performer.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, swing * 0.2f);
        performer.LocalScale = new Vector3(1, 1.05f - 0.1f * swing * swing, 1);
        progress.FillAmount = _watched / duration;

        var secondsLeft = Math.Max(0, (int)MathF.Ceiling(duration - _watched));
        if (secondsLeft == _secondsShown)
            return;
        _secondsShown = secondsLeft;
        tSeconds.Text = $"{secondsLeft}";
        countdown.SetActive(secondsLeft > 0);
        bCollect.Node.SetActive(secondsLeft == 0);
        if (secondsLeft == 0)
            Completed?.Invoke();
    }

    private void Close()
    {
        Node.SetActive(false);
        Node.Destroy();
        Closed?.Invoke();
    }
}
