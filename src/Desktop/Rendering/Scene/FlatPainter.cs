/*
 * Turns each flat renderer into textured quads and hands them to one QuadBatch, which draws them
 * when the texture changes or on Flush. Begin sets the projection and the pixel scale, and must
 * come before any Draw. Shapes without a sprite, such as lines, trails and markers, are all made
 * from a single white disc, whole for dots and stretched for bands, so they can share a batch.
 * Order matters, as quads are drawn in the order they were added.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Limber.Desktop;

/// <summary>Draws what is flat and unlit: sprites, particles, lines, trails and markers.</summary>
internal sealed class FlatPainter(GL gl, TextureCache textures) : IDisposable
{
    private const int DiscPixels = 256;
    private const float MarkerWidth = 0.04f;

    private readonly QuadBatch _batch = new(gl);
    private readonly GpuTexture _disc = MakeDisc(gl);
    private readonly List<ParticleLook> _particles = [];
    /// <summary>
    /// The sprite whose texture the batch holds, or null when that is the disc.
    /// </summary>
    private Sprite? _sprite;
    private float _pixelsPerUnit;

    /// <summary>
    /// The batch reads its projection only when it flushes, so quads from an earlier pass must be
    /// flushed before this call.
    /// </summary>
    public void Begin(in View view, in Matrix4x4 projection) =>
        (_pixelsPerUnit, _batch.Projection) = (view.PixelsPerUnit, projection);

    public void Draw(in Drawing drawing)
    {
        switch (drawing.Renderer)
        {
            case SpriteRenderer sprite:
                DrawSprite(sprite, drawing.Model);
                break;
            case ParticleEmitter emitter:
                DrawParticles(emitter);
                break;
            case LineRenderer line:
                DrawLine(line, line.Local ? drawing.Model : Matrix4x4.Identity);
                break;
            case TrailRenderer trail:
                DrawTrail(trail, drawing.Model.Translation);
                break;
        }
    }

    public void Draw(Markers markers)
    {
        Use(sprite: null);
        foreach (var (from, to, color) in markers.Lines)
            AddBand(from, to, MarkerWidth, color.Premultiplied());
        foreach (var (centre, radius, color, isWire) in markers.Spheres)
        {
            if (isWire)
                AddCircle(centre, radius, color.Premultiplied());
            else
                AddDot(centre, 2 * radius, color.Premultiplied());
        }
    }

    /// <summary>
    /// Call it before changing the render target, blending or depth state, or waiting quads would
    /// be drawn under the new state.
    /// </summary>
    public void Flush() => _batch.Flush();

    public void Dispose()
    {
        _batch.Dispose();
        _disc.Dispose();
    }

    private static GpuTexture MakeDisc(GL gl)
    {
        const float Middle = DiscPixels / 2f;
        using var bitmap = Pictures.Blank(DiscPixels, DiscPixels);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // The circle stops two pixels short of the bitmap's edge, which leaves its smoothed rim
        // room to fade out.
        canvas.DrawCircle(Middle, Middle, Middle - 2, paint);
        return new GpuTexture(gl, bitmap);
    }

    /// <summary>Draws with a sprite that will be this many units long, or with a plain disc.</summary>
    private void Use(Sprite? sprite, float size = 0)
    {
        // The cache frees a texture that has been outgrown, so no quad may still be waiting for it.
        if (_sprite is not null)
            _batch.Flush();
        // Going from disc to disc skips the flush above, since the painter owns the disc and the
        // cache can't free it.
        _sprite = sprite;
        _batch.Texture = sprite is null ? _disc : textures.Get(sprite, size * _pixelsPerUnit);
    }

    private void DrawSprite(SpriteRenderer renderer, in Matrix4x4 model)
    {
        var (scale, half) = (model.AxisLengths(), renderer.Sprite!.Proportions / 2);
        Use(renderer.Sprite, MathF.Max(scale.X, scale.Y));
        // Additive is carried by a zero alpha in the colour, not by blend state, so both kinds can
        // wait in the same batch.
        var color = renderer.Color.Premultiplied(renderer.Additive);
        _batch.Add(model.Translation, model.X.AsVector3() * half.X, model.Y.AsVector3() * half.Y, color);
    }

    private void DrawParticles(ParticleEmitter emitter)
    {
        // One texture serves all the particles, so it is sized for the largest, or for the least
        // size when no upper one is set.
        Use(emitter.Sprite, emitter.Size.Most ?? emitter.Size.Least);
        _particles.Clear();
        emitter.Describe(_particles);
        foreach (var (centre, right, up, color) in _particles)
            _batch.Add(centre, right.WithZ(0), up.WithZ(0), color.Premultiplied(emitter.Additive));
    }

    /// <summary>
    /// Needs at least one point. Only the points go through the space; the width stays in world
    /// units.
    /// </summary>
    private void DrawLine(LineRenderer line, in Matrix4x4 space)
    {
        Use(sprite: null);
        var color = line.Color.Premultiplied();
        var from = Vector3.Transform(line.Points[0], space);
        AddDot(from, line.Width, color);
        for (var i = 1; i < line.Points.Count; i++)
        {
            var to = Vector3.Transform(line.Points[i], space);
            if (line.DotSpacing > 0)
            {
                // A whole number to each stretch puts a dot on every corner.
                var dots = MathF.Round(Vector3.Distance(from, to) / line.DotSpacing);
                // A stretch of 1 with a spacing of 0.3 rounds 3.33 to 3, giving dots at 1/3 and
                // 2/3 here and the last at the corner below. A stretch that rounds to 0 or 1 gets
                // only the corner dot.
                for (var dot = 1; dot < dots; dot++)
                    AddDot(Vector3.Lerp(from, to, dot / dots), line.Width, color);
            }
            else
                AddBand(from, to, line.Width, color);
            AddDot(to, line.Width, color);
            from = to;
        }
    }

    private void DrawTrail(TrailRenderer trail, Vector3 head)
    {
        Use(sprite: null);
        var (points, now) = (trail.Points, World.Current.Time.Now);
        Edge older = default;
        for (var i = 0; i < points.Count; i++)
        {
            // The newest point has no successor, so the head's present position gives its
            // direction.
            var ahead = i + 1 < points.Count ? points[i + 1].Position : head;
            // With a lifetime of 2, a point recorded 0.5 ago has age 0.25: it keeps three quarters
            // of the width and is a quarter of the way to the end colour.
            var age = Scalars.InverseLerp(0, trail.Lifetime, now - points[i].Time);
            var edge = new Edge(
                points[i].Position,
                Across(points[Math.Max(i - 1, 0)].Position, ahead, trail.Width * (1 - age)),
                Color.Lerp(trail.StartColor, trail.EndColor, age).Premultiplied()
            );
            if (i > 0)
                AddBand(older, edge);
            // Neighbouring bands share this edge, so they meet without a gap where the trail
            // bends.
            older = edge;
        }
    }

    /// <summary>
    /// Half the width, at right angles to the way from one point to the other in the XY plane.
    /// Going along X with a width of 0.04 gives 0.02 along Y. Points that coincide there give zero,
    /// and so a band with no area.
    /// </summary>
    private static Vector3 Across(Vector3 from, Vector3 to, float width) =>
        ((to - from).XY().NormalizedOrZero().Perpendicular() * width / 2).WithZ(0);

    private void AddDot(Vector3 centre, float width, Vector4 color) =>
        _batch.Add(centre, Vector3.UnitX * width / 2, Vector3.UnitY * width / 2, color);

    private void AddCircle(Vector3 centre, float radius, Vector4 color)
    {
        // Each side turns 7.5 degrees, and corner 48 falls on corner 0, which closes the ring.
        const int Sides = 48;
        for (var side = 0; side < Sides; side++)
            AddBand(Corner(side), Corner(side + 1), MarkerWidth, color);

        Vector3 Corner(int index) =>
            centre + Vector3.Transform(Vector3.UnitX * radius, Angles.AboutZ(360f * index / Sides));
    }

    private void AddBand(Vector3 from, Vector3 to, float width, Vector4 color) =>
        AddBand(new Edge(from, Across(from, to, width), color), new Edge(to, Across(from, to, width), color));

    /// <summary>It shows the middle of the disc, stretched.</summary>
    private void AddBand(in Edge from, in Edge to)
    {
        // Running across the disc at half its height gives a band that is solid inside and soft
        // along both long sides. The corners go round the quad, as the batch splits it along the
        // diagonal from first to third.
        var (left, right) = (new Vector2(0, 0.5f), new Vector2(1, 0.5f));
        _batch.Add(
            new QuadBatch.Vertex(from.Middle - from.Across, left, from.Color),
            new QuadBatch.Vertex(from.Middle + from.Across, right, from.Color),
            new QuadBatch.Vertex(to.Middle + to.Across, right, to.Color),
            new QuadBatch.Vertex(to.Middle - to.Across, left, to.Color)
        );
    }

    private readonly record struct Edge(Vector3 Middle, Vector3 Across, Vector4 Color);
}
