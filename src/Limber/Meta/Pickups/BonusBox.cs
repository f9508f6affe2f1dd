namespace Limber.Meta;

/// <summary>A box that appears high over the level for a while, and plays a video when it is pressed.</summary>
public sealed class BonusBox : QVBehaviour
{
    /// <summary>In seconds.</summary>
    private const float Lifetime = 20;

    public int bonusIndex;
    public required Button button;
    public Color boxColor;

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.Position = new Vector3(Random.Range(-3, 3), 15, -2);
        button.Clicked += () => qvManager.adsManager.ShowRewarded(_ => { });
        Node.Destroy(Lifetime);
    }

    protected override void OnDestroyNotQuitting()
    {
        base.OnDestroyNotQuitting();
        Node.KillTweens();
    }
}
