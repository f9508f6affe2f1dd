namespace Limber.Meta;

/// <summary>A pair that comes apart on the way down, after which each cherry falls and scores by itself.</summary>
public sealed class FruitCherry : Fruit
{
    private const float SeparationTime = 1;

    /// <summary>In seconds.</summary>
    public float timeBeforeSeparation;

    /// <summary>How far each moves aside: the first to the right, the other to the left.</summary>
    public float distance;

    /// <summary>They start disabled, and so do their colliders.</summary>
    public Fruit[] cherries = [];

    protected override void Init() => InvokeCallback(timeBeforeSeparation, Separate);

    private static void SetFalling(Fruit fruit, bool falling) =>
        fruit.Enabled = fruit.Node.Require<SphereCollider>().Enabled = falling;

    private void Separate()
    {
        foreach (var cherry in cherries)
        {
            SetFalling(cherry, true);
            var aside = cherry == cherries[0] ? distance : -distance;
            cherry.Node.TweenMoveX(WithinTrack(cherry.Node.Position.X + aside), SeparationTime);
        }
        SetFalling(this, false);
    }
}
