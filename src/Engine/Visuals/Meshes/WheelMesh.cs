namespace Limber.Engine;

/// <summary>A toothed wheel one unit across, with a tooth at the top: a gear, a saw blade, a star.</summary>
public sealed class WheelMesh : SlabMesh
{
    private const int HoleSides = 20;

    public int Teeth = 10;

    /// <summary>The radius at the foot of the teeth; their tips are at 0.5.</summary>
    public float Root = 0.39f;

    /// <summary>A tooth's width at its tip and at its foot, as shares of the way from one tooth to the next.</summary>
    public float TipWidth = 0.32f;
    public float FootWidth = 0.6f;

    /// <summary>How far anticlockwise a tip leans from over its foot, in the same measure.</summary>
    public float Lean;

    /// <summary>The radius of the hole in its middle.</summary>
    public float Hole;

    protected override (Vector2 Min, Vector2 Max)? TextureArea => (new Vector2(-0.5f), new Vector2(0.5f));

    protected override IEnumerable<IEnumerable<Vector2>> Outlines()
    {
        yield return Enumerable
            .Range(0, Math.Max(Teeth, 0))
            .SelectMany<int, Vector2>(tooth =>
                [
                    At(tooth - FootWidth / 2, Root),
                    At(tooth + Lean - TipWidth / 2, 0.5f),
                    At(tooth + Lean + TipWidth / 2, 0.5f),
                    At(tooth + FootWidth / 2, Root),
                ]
            );
        if (Hole > 0)
            yield return Polygons.Arc(Hole, 0, MathF.Tau, HoleSides);
    }

    private Vector2 At(float tooth, float radius) =>
        Polygons.Direction(MathF.Tau * (0.25f + tooth / Teeth)) * radius;
}
