/*
 * Gathers quads as triangles in shared vertex and index lists and draws them in the order they
 * were added. Between Begin and End, ClipTo and Use set the state for the quads that follow. A new
 * clip or paint flushes first, because waiting quads must be drawn under the state they were added
 * with. Begin leaves the scissor rectangle as it was, so ClipTo has to come before the first quad.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Limber.Desktop;

/// <summary>The variants of the widget shader. Each does no more than it must, for a software driver's sake.</summary>
internal enum UiBrush
{
    Plain,
    Shape,
    Picture,
    Text,
}

/// <summary>Gathers quads and draws those in a row that share a brush, a texture and a clip together.</summary>
internal sealed class UiBatch(GL gl) : IDisposable
{
    /// <summary>
    /// Flush picks a shader by the brush's number, so the enum's values must run from 0 without
    /// gaps.
    /// </summary>
    private readonly Shader[] _shaders =
    [
        .. Enum.GetNames<UiBrush>().Select(brush => new Shader(gl, "widget", brush.ToUpperInvariant())),
    ];

    private readonly TriangleBuffer<UiQuad.Vertex> _buffer = new(gl, 2, 2, 4, 4, 4);
    private readonly List<UiQuad.Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private (UiBrush Brush, GpuTexture? Texture) _paint;
    private Vector2 _screenSize;

    public UiBox Clip { get; private set; }

    public void Begin(Vector2 screenSize)
    {
        (_screenSize, Clip) = (screenSize, default);
        gl.Enable(EnableCap.ScissorTest);
    }

    public void End()
    {
        Flush();
        gl.Disable(EnableCap.ScissorTest);
    }

    public void ClipTo(UiBox clip)
    {
        Flush();
        Clip = clip;
        // Rounds the corners rather than the size, so clips that share an edge still meet: 10.4 to
        // 20.6 becomes 10 to 21.
        var pixels = UiBox.Between(Vector2.Round(clip.Min), Vector2.Round(clip.Max));
        gl.Scissor((int)pixels.Min.X, (int)pixels.Min.Y, (uint)pixels.Size.X, (uint)pixels.Size.Y);
    }

    public void Use(UiBrush brush, GpuTexture? texture = null)
    {
        if (_paint != (brush, texture))
            Flush();
        _paint = (brush, texture);
    }

    public void Add(in UiQuad quad) => Add(quad, quad.Box);

    /// <summary>Adds what lies of a quad within <paramref name="crop"/>.</summary>
    public void Add(in UiQuad quad, UiBox crop)
    {
        // Corners are cut, but UiQuad.At still measures them against the whole box, so a crop does
        // not squeeze the picture.
        if (quad.Box.Intersect(crop) is { IsEmpty: false } part)
            AddFan(quad, part.Min, new(part.Max.X, part.Min.Y), part.Max, new(part.Min.X, part.Max.Y));
    }

    /// <summary>Adds the slice of a quad that a clock's hand sweeps in that share of a turn.</summary>
    public void AddSlice(in UiQuad quad, float share)
    {
        // The centre and up to nine rim points; a share above 1 would overrun this.
        Span<Vector2> fan = stackalloc Vector2[10];
        fan[0] = quad.Box.Center;
        var eighths = (int)MathF.Ceiling(share * 8);
        for (var i = 0; i <= eighths; i++)
        {
            var (x, y) = MathF.SinCos(Math.Min(i / 8f, share) * MathF.Tau);
            // Dividing by the larger part pushes the point from the circle out to the box's edge.
            // A share of 0.3 gives three steps, at 0, 1/8, 1/4 and 0.3 of a turn, clockwise from
            // the top.
            fan[i + 1] = fan[0] + new Vector2(x, y) / Math.Max(Math.Abs(x), Math.Abs(y)) * quad.Box.Size / 2;
        }
        AddFan(quad, fan[..(eighths + 2)]);
    }

    public void Flush()
    {
        if (_indices.Count > 0)
        {
            var shader = _shaders[(int)_paint.Brush];
            shader.Use();
            shader.Set("screenSize", _screenSize);
            _paint.Texture?.Bind();
            _buffer.Fill(CollectionsMarshal.AsSpan(_vertices), CollectionsMarshal.AsSpan(_indices));
            _buffer.Draw(0, _indices.Count);
        }
        _vertices.Clear();
        _indices.Clear();
    }

    public void Dispose()
    {
        foreach (var shader in _shaders)
            shader.Dispose();
        _buffer.Dispose();
    }

    private void AddFan(in UiQuad quad, params ReadOnlySpan<Vector2> corners)
    {
        var first = _vertices.Count;
        foreach (var corner in corners)
            _vertices.Add(quad.At(corner));
        // Four corners give triangles 0-1-2 and 0-2-3, counted from first.
        for (var i = 2; i < corners.Length; i++)
            _indices.AddRange(first, first + i - 1, first + i);
    }
}
