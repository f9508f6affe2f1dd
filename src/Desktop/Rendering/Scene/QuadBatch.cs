using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Limber.Desktop;

/// <summary>Gathers unlit quads and draws those in a row that share a texture together.</summary>
internal sealed class QuadBatch(GL gl) : IDisposable
{
    private readonly Shader _shader = new(gl, "flat");
    private readonly TriangleBuffer<Vertex> _buffer = new(gl, 3, 2, 4);
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    public Matrix4x4 Projection { get; set; }

    /// <summary>What the quads added from now on are drawn with.</summary>
    public GpuTexture? Texture
    {
        get;
        set
        {
            if (value != field)
                Flush();
            field = value;
        }
    }

    /// <summary>A rectangle that shows the whole texture, by its middle and the ways to two of its sides.</summary>
    public void Add(Vector3 centre, Vector3 right, Vector3 up, Vector4 color) =>
        Add(
            new Vertex(centre - right - up, new Vector2(0, 1), color),
            new Vertex(centre + right - up, new Vector2(1, 1), color),
            new Vertex(centre + right + up, new Vector2(1, 0), color),
            new Vertex(centre - right + up, new Vector2(0, 0), color)
        );

    /// <summary>Four corners, in order round the quad.</summary>
    public void Add(params ReadOnlySpan<Vertex> corners)
    {
        var first = _vertices.Count;
        _vertices.AddRange(corners);
        _indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }

    public void Flush()
    {
        if (_indices.Count == 0)
            return;
        _shader.Use();
        _shader.Set("projection", Projection);
        Texture?.Bind();
        _buffer.Fill(CollectionsMarshal.AsSpan(_vertices), CollectionsMarshal.AsSpan(_indices));
        _buffer.Draw(0, _indices.Count);
        _vertices.Clear();
        _indices.Clear();
    }

    public void Dispose()
    {
        _shader.Dispose();
        _buffer.Dispose();
    }

    public readonly record struct Vertex(Vector3 Position, Vector2 Uv, Vector4 Color);
}
