/*
 * Holds a vertex buffer, an index buffer and the vertex array that ties them to a float layout
 * fixed at construction. Fill replaces the contents of both buffers, and Draw then draws any run
 * of the indices, as often as wanted until the next Fill.
 */
using Silk.NET.OpenGL;

namespace Limber.Desktop;

/// <summary>Indexed triangles on the graphics device.</summary>
/// <typeparam name="TVertex">A struct of nothing but floats.</typeparam>
public sealed unsafe class TriangleBuffer<TVertex> : IDisposable
    where TVertex : unmanaged
{
    private readonly GL _gl;
    private readonly uint _layout;
    private readonly uint _vertices;
    private readonly uint _indices;

    /// <param name="attributes">How many floats each of the vertex's attributes has, in order.</param>
    public TriangleBuffer(GL gl, params ReadOnlySpan<int> attributes)
    {
        (_gl, _layout, _vertices, _indices) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        Bind();
        // The vertex array remembers this binding, so Draw needs to bind only the array.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        // A float pointer, so adding a count of floats moves it by four times as many bytes:
        // attributes of 3, 2 and 4 start at bytes 0, 12 and 20.
        float* offset = null;
        for (var i = 0; i < attributes.Length; offset += attributes[i++])
        {
            gl.EnableVertexAttribArray((uint)i);
            gl.VertexAttribPointer(
                (uint)i,
                attributes[i],
                GLEnum.Float,
                false,
                (uint)sizeof(TVertex),
                offset
            );
        }
    }

    public void Fill(
        ReadOnlySpan<TVertex> vertices,
        ReadOnlySpan<int> indices,
        BufferUsageARB usage = BufferUsageARB.StreamDraw
    )
    {
        Bind();
        using var driver = DriverClock.Enter();
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
    }

    /// <summary>
    /// The offset is in bytes from the start of the index buffer: a firstIndex of 6 becomes 24.
    /// </summary>
    public void Draw(int firstIndex, int indexCount)
    {
        _gl.BindVertexArray(_layout);
        using var driver = DriverClock.Enter();
        _gl.DrawElements(GLEnum.Triangles, (uint)indexCount, GLEnum.UnsignedInt, (int*)null + firstIndex);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_layout);
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
    }

    /// <summary>
    /// The array buffer binding is not part of the vertex array, so it is bound again before each
    /// upload.
    /// </summary>
    private void Bind()
    {
        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
    }
}
