/*
 * Fades a signed score in and out, green for a gain, red for a loss.
 */
namespace Limber.Meta;

/// <summary>The points that float up from a catch.</summary>
public sealed class PointFx : QVBehaviour
{
    public required Label tPoint;

    public void Init(int score)
    {
        tPoint.Node.SetActive(score != 0);
        if (score == 0)
            return;
        tPoint.Text = score > 0 ? $"+{score}" : $"{score}";
        tPoint.Color = (score > 0 ? Color.Green : Color.Red).WithAlpha(0);
        // One second in and one out, which fills FruitCatcher's SplashTime.
        tPoint.TweenAlpha(1, 1).Ease(Ease.OutExpo).Loop(2, LoopMode.Yoyo);
    }
}
