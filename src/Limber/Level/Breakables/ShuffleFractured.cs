namespace Limber.Level;

/// <summary>Shrinks each of its children a little, so that cracks show between them.</summary>
public sealed class ShuffleFractured : QVBehaviour
{
    /// <summary>The most that a child's scale loses; the least is half of it.</summary>
    public float offset = 0.015f;

    protected override void OnFirstFrame()
    {
        foreach (var child in Node.Children)
            child.LocalScale -= new Vector3(World.CosmeticRandom.Range(offset / 2, offset));
    }
}
