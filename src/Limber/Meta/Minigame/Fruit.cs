namespace Limber.Meta;

/// <summary>Something that the dropper lets fall: a fruit, or with no points to give, a bomb.</summary>
public class Fruit : QVBehaviour
{
    /// <summary>In units a second.</summary>
    public float speed = 5;

    /// <summary>The game ends by counting points, so the pieces of one drop must add up to ten.</summary>
    public int points = MiniGame.PointsPerFruit;

    /// <summary>Of its trail and its splash.</summary>
    public Color fruitColor;

    public bool hasEffect;

    [QvBoolShow(nameof(hasEffect))]
    public FruitEffect fruitEffect;

    /// <summary>In seconds.</summary>
    [QvBoolShow(nameof(hasEffect))]
    public float effectTime;

    public enum FruitEffect
    {
        NONE,

        /// <summary>A wider basket.</summary>
        INCREASE,

        DECREASE,

        /// <summary>Everything falls more slowly.</summary>
        SLOW,

        FAST,
    }

    /// <summary>Multiplies the speed of all fruits. Every minigame starts it at 1.</summary>
    [field: PerWorld]
    public static float SPEED_MULT { get; set; } = 1;

    /// <summary>The ends of the dropper's track, which a fruit that moves sideways stays between.</summary>
    public (float Left, float Right) maxPos { get; set; }

    public bool IsBomb => points < 1;

    protected virtual void Init() { }

    protected override void OnFirstFrame()
    {
        Init();
        if (Node.GetInTree<TrailRenderer>() is { } trail)
            trail.StartColor = trail.EndColor = fruitColor;
    }

    protected override void OnFrame()
    {
        if (IsPlaying)
            Node.Position -= Vector3.UnitY * (speed * Time.Delta * SPEED_MULT);
    }

    protected float WithinTrack(float x) => Math.Clamp(x, maxPos.Left, maxPos.Right);
}
