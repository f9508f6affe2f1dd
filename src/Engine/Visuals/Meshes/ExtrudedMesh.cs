namespace Limber.Engine;

/// <summary>A slab of any outline, with holes if need be: a key, a spike, a jigsaw piece.</summary>
public sealed class ExtrudedMesh : SlabMesh
{
    /// <summary>SVG path data, with y down. It is centred and scaled so that its longer side is 1.</summary>
    public string Path = "";

    /// <summary>
    /// Above 0, the path's square from 0 to this is what is centred, scaled to 1 and covered by the texture.
    /// Parts drawn in one frame keep their places.
    /// </summary>
    public float Frame;

    /// <summary>An outline in units, with y up, used as it stands.</summary>
    public Vector2[] Points = [];

    protected override (Vector2 Min, Vector2 Max)? TextureArea =>
        Frame > 0 ? (new Vector2(-0.5f), new Vector2(0.5f)) : null;

    protected override IEnumerable<IEnumerable<Vector2>> Outlines()
    {
        var loops = SvgPath.Read(Path);
        var all = loops.SelectMany(loop => loop).DefaultIfEmpty().ToArray();
        var (min, max) =
            Frame > 0
                ? (Vector2.Zero, new Vector2(Frame))
                : (all.Aggregate(Vector2.Min), all.Aggregate(Vector2.Max));
        var scale = new Vector2(1, -1) / MathF.Max(MathF.Max(max.X - min.X, max.Y - min.Y), 1e-6f);
        return [Points, .. loops.Select(loop => loop.Select(point => (point - (min + max) / 2) * scale))];
    }
}
