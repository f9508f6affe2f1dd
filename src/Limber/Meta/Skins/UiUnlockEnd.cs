namespace Limber.Meta;

/// <summary>The win screen's bar, which every win fills a little further towards a skin.</summary>
public sealed class UiUnlockEnd : QVBehaviour
{
    private const float FillTime = 1;

    /// <summary>Seconds that a full bar is celebrated.</summary>
    private const float CheerTime = 2;

    public required Image iFill;
    public required Label tPercentage;
    public required ParticleEmitter fxWin;
    public required UiUnlockEndDataManager uiUnlockEndDataManager;

    /// <param name="resp">Told whether the bar is full; not at all if a full bar is hidden first.</param>
    public void AddValue(float add, Action<bool> resp)
    {
        fxWin.Node.SetActive(false);
        iFill.KillTweens();
        iFill.FillAmount = uiUnlockEndDataManager.GetFill();
        uiUnlockEndDataManager.AddFill(add);
        UpdateText();

        var value = MathF.Min(iFill.FillAmount + add, 1);
        iFill
            .TweenFill(value, FillTime)
            .OnUpdate(UpdateText)
            .OnComplete(() =>
            {
                if (value >= 1)
                    Cheer(then: () => resp(true));
                else
                    resp(false);
            });
    }

    public void UpdateText() => tPercentage.Text = $"{(int)(iFill.FillAmount * 100)}%";

    /// <summary>The effect is in the world, so it is put behind the bar wherever the camera has scrolled to.</summary>
    private void Cheer(Action then)
    {
        var camera = cam.qvCamera;
        fxWin.Node.Position = camera.ScreenToWorld(World.Ui.CenterOf(Node), camera.Distance - 2);
        fxWin.Node.SetActive(true);
        InvokeCallback(CheerTime, then);
    }
}
