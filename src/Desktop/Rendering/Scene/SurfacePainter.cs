using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Limber.Desktop;

/// <summary>Draws meshes and tubes.</summary>
internal sealed class SurfacePainter(GL gl, TextureCache textures) : IDisposable
{
    /// <summary>
    /// Each surface is set this much deeper than the one drawn before, in clip space, so that two walls
    /// with level faces do not flicker where they overlap.
    /// </summary>
    private const float DepthStep = 2e-5f;

    private readonly Dictionary<SurfaceFeatures, Shader> _shaders = BuildShaders(gl);
    private readonly FadingCache<Mesh, TriangleBuffer<MeshVertex>> _meshes = new(framesKept: 60);
    private readonly TriangleBuffer<MeshVertex> _tubeBuffer = NewBuffer(gl);
    private readonly Geometry _tubes = new();
    private readonly Dictionary<TubeRenderer, (int First, int Count)> _tubeIndices = [];
    private Matrix4x4 _projection;
    private float _pixelsPerUnit;

    /// <summary>Since it was made, for those who flush the work to the driver.</summary>
    public long TrianglesDrawn { get; private set; }

    /// <summary>Starts a frame: shapes its tubes, once for all passes.</summary>
    public void Prepare(List<Drawing> drawings)
    {
        _meshes.EndFrame();
        _tubes.Vertices.Clear();
        _tubes.Indices.Clear();
        _tubeIndices.Clear();
        foreach (var drawing in drawings)
        {
            if (drawing.Renderer is not TubeRenderer tube)
                continue;
            var first = _tubes.Indices.Count;
            tube.Describe(_tubes);
            _tubeIndices[tube] = (first, _tubes.Indices.Count - first);
        }
        Fill(_tubeBuffer, _tubes, BufferUsageARB.StreamDraw);
    }

    public void Begin(float pixelsPerUnit, in Matrix4x4 projection) =>
        (_pixelsPerUnit, _projection) = (pixelsPerUnit, projection);

    public void DrawShadow(in Drawing drawing)
    {
        var material = ((SurfaceRenderer)drawing.Renderer).SharedMaterial;
        if (material.Blending != Blending.Solid)
            return;
        var shape = ShapeOf(drawing);
        gl.Enable(EnableCap.CullFace);
        DrawPlain(shape, material.Color, swell: 0);
        gl.Disable(EnableCap.CullFace);
    }

    public void Draw(in Drawing drawing)
    {
        var renderer = (SurfaceRenderer)drawing.Renderer;
        var material = renderer.SharedMaterial;
        var shape = ShapeOf(drawing);
        _projection.M43 += DepthStep;
        gl.Enable(EnableCap.CullFace);

        var front = renderer.SharedFrontMaterial is null ? 0 : shape.Mesh?.Geometry.FrontIndexCount ?? 0;
        if (front > 0)
            Draw(shape with { IndexCount = front }, renderer.SharedFrontMaterial!);
        Draw(
            shape with
            {
                FirstIndex = shape.FirstIndex + front,
                IndexCount = shape.IndexCount - front,
            },
            material
        );

        // The outline is the inside of a swollen copy, which the shape itself hides but for its edge.
        if (material is { Outline: > 0, IsOpaque: true })
        {
            gl.CullFace(TriangleFace.Front);
            DrawPlain(shape, material.OutlineColor, material.Outline);
            gl.CullFace(TriangleFace.Back);
        }
        gl.Disable(EnableCap.CullFace);
    }

    public void Dispose()
    {
        foreach (var shader in _shaders.Values)
            shader.Dispose();
        _meshes.Dispose();
        _tubeBuffer.Dispose();
    }

    /// <summary>
    /// Every mix of features that a material can ask for, built as the painter is made: a driver takes a third
    /// of a millisecond to two to build one, which the first frame to show a new kind of surface would otherwise
    /// pay.
    /// </summary>
    private static Dictionary<SurfaceFeatures, Shader> BuildShaders(GL gl)
    {
        var shaders = new Dictionary<SurfaceFeatures, Shader>();
        const SurfaceFeatures All =
            SurfaceFeatures.Lit | SurfaceFeatures.Textured | SurfaceFeatures.Decal | SurfaceFeatures.Shadowed;
        for (var features = SurfaceFeatures.None; features <= All; features++)
        {
            // A material is textured or has a decal, never both.
            if (features.HasFlag(SurfaceFeatures.Textured | SurfaceFeatures.Decal))
                continue;
            var shader = shaders[features] = new Shader(
                gl,
                "surface",
                features.ToString().ToUpperInvariant().Split(", ")
            );
            shader.Use();
            shader.Set("shadows", ShadowBuffer.Unit);
        }
        return shaders;
    }

    private static TriangleBuffer<MeshVertex> NewBuffer(GL gl) => new(gl, 3, 3, 2, 3, 3);

    private static void Fill(TriangleBuffer<MeshVertex> buffer, Geometry geometry, BufferUsageARB usage) =>
        buffer.Fill(
            CollectionsMarshal.AsSpan(geometry.Vertices),
            CollectionsMarshal.AsSpan(geometry.Indices),
            usage
        );

    private static SurfaceFeatures FeaturesOf(Material material) =>
        (material.Glow < 1 ? SurfaceFeatures.Lit : 0)
        | (
            material.Texture is null ? 0
            : material.Decal ? SurfaceFeatures.Decal
            : SurfaceFeatures.Textured
        )
        | (material.Shadows > 0 ? SurfaceFeatures.Shadowed : 0);

    private Shape ShapeOf(in Drawing drawing)
    {
        if (drawing.Renderer is TubeRenderer tube)
            return new Shape(
                _tubeBuffer,
                _tubeIndices[tube].First,
                _tubeIndices[tube].Count,
                Matrix4x4.Identity
            );

        var scale = drawing.Model.AxisLengths();
        var mesh = ((MeshRenderer)drawing.Renderer).Mesh!.SimplifiedFor(
            MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)) * _pixelsPerUnit
        );
        if (_meshes.Find(mesh) is not { } buffer)
            Fill(buffer = _meshes.Put(mesh, NewBuffer(gl)), mesh.Geometry, BufferUsageARB.StaticDraw);
        return new Shape(buffer, 0, mesh.Geometry.Indices.Count, drawing.Model, mesh);
    }

    private void DrawPlain(in Shape shape, Color color, float swell)
    {
        var shader = Place(shape, SurfaceFeatures.None, swell);
        shader.Set("topColor", color.Premultiplied());
        shader.Set("bottomColor", color.Premultiplied());
        Draw(shape);
    }

    private void Draw(in Shape shape, Material material)
    {
        var shader = Place(shape, FeaturesOf(material), swell: 0);
        var isAdditive = material.Blending == Blending.Additive;
        shader.Set("topColor", material.Color.Premultiplied(isAdditive));
        shader.Set("bottomColor", (material.Color * material.BottomTint).Premultiplied(isAdditive));
        shader.Set("finish", new Vector3(material.Gloss, 1 - material.Glow, material.Shadows));
        shader.Set("mapping", (int)material.Mapping);
        shader.Set(
            "tiling",
            new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y)
        );
        if (material.Texture is { } texture)
            Bind(texture, material, shape);
        Draw(shape);
    }

    private void Draw(in Shape shape)
    {
        shape.Buffer.Draw(shape.FirstIndex, shape.IndexCount);
        TrianglesDrawn += shape.IndexCount / 3;
    }

    private void Bind(Sprite sprite, Material material, in Shape shape)
    {
        var isOnMesh = material.Mapping == TextureMapping.Mesh;
        var repeats = Vector2.Max(Vector2.Abs(material.TextureScale), new Vector2(0.001f));
        var tile = (isOnMesh ? shape.TextureSpan : Vector2.One) / repeats * _pixelsPerUnit;
        var texture = textures.Get(sprite, MathF.Max(tile.X, tile.Y), repeat: true);
        var isShrunk = texture.Width > 2 * tile.X || texture.Height > 2 * tile.Y;
        texture.Bind(mipmaps: isShrunk || (isOnMesh && shape.IsWrapped));
    }

    /// <summary>Readies the shader with those features to put the shape's vertices where they belong.</summary>
    private Shader Place(in Shape shape, SurfaceFeatures features, float swell)
    {
        var shader = _shaders[features];
        var scale = shape.Scale;
        var rimFit = shape.Mesh?.RimFit(scale);
        shader.Use();
        shader.Set("projection", _projection);
        shader.Set("model", shape.Model);
        shader.Set("scale", scale);
        shader.Set("rimFit", rimFit ?? Vector3.Zero);
        shader.Set("normalScale", Vector3.One / (rimFit is null ? scale * scale : scale));

        // A thing that shrinks away takes its outline with it.
        shader.Set("swellBy", MathF.Min(swell, MathF.Max(scale.X, scale.Y) / 4));
        gl.FrontFace(shape.Model.GetDeterminant() < 0 ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);
        return shader;
    }

    private readonly record struct Shape(
        TriangleBuffer<MeshVertex> Buffer,
        int FirstIndex,
        int IndexCount,
        Matrix4x4 Model,
        Mesh? Mesh = null
    )
    {
        public Vector3 Scale => Vector3.Max(Model.AxisLengths(), new Vector3(1e-4f));

        public bool IsWrapped => Mesh?.IsWrapped ?? true;

        /// <summary>Roughly how many units one stretch of its texture covers; a tube's is about a limb long.</summary>
        public Vector2 TextureSpan => Mesh is null ? new Vector2(4, 1) : Scale.XY() * (IsWrapped ? 2 : 1);
    }
}
