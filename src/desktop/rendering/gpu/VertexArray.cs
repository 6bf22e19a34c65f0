/*
 * Uploads vertices and 16-bit indices once, describes the vertex layout to OpenGL, and then draws
 * from video memory. Create turns typed vertices into bytes for the constructor, which records the
 * layout in a vertex array, so that drawing only has to bind that. Update and the overload of
 * DrawTriangles that takes indices overwrite the start of the buffers, which keep the size they
 * were created with.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace GhoulDash.Desktop.Rendering.Gpu;

/// <summary>One field of a vertex: floats, or bytes that the shader reads as 0 to 1.</summary>
internal readonly record struct VertexField(int Count, bool IsBytes)
{
    /// <summary>
    /// In bytes: three floats take 12, four bytes take 4.
    /// </summary>
    public int Size => IsBytes ? Count : Count * sizeof(float);

    public static VertexField Floats(int count) => new(count, false);

    public static VertexField Bytes(int count) => new(count, true);
}

/// <summary>Vertices and their indices in video memory. The fields are bound to the shader's inputs in order.</summary>
internal sealed unsafe class VertexArray : IDisposable
{
    private readonly uint _id = Rlgl.LoadVertexArray();
    private readonly uint _vertices;
    private readonly uint _indices;

    private VertexArray(ReadOnlySpan<byte> vertices, int stride, ReadOnlySpan<VertexField> fields, ReadOnlySpan<ushort> indices)
    {
        using FrameWatch.Phase upload = FrameWatch.Enter(FramePhase.Upload);
        // Bound first, because the vertex array records the attributes and the index buffer set
        // while it is bound.
        Rlgl.EnableVertexArray(_id);
        fixed (byte* first = vertices)
        {
            _vertices = Rlgl.LoadVertexBuffer(first, vertices.Length, false);
        }

        // The offset grows by the current field's size before the index moves on. Floats(3)
        // followed by Bytes(4) gives offsets 0 and 12.
        for (int index = 0, offset = 0; index < fields.Length; offset += fields[index++].Size)
        {
            (int count, bool isBytes) = fields[index];
            // Reads from the vertex buffer just loaded, which is still bound. The flag makes bytes
            // arrive as fractions, 255 as 1.
            Rlgl.SetVertexAttribute((uint)index, count, isBytes ? Gl.UnsignedByte : Gl.Float, isBytes, stride, offset);
            Rlgl.EnableVertexAttribute((uint)index);
        }

        fixed (ushort* first = indices)
        {
            _indices = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);
        }

        IndexCount = indices.Length;
        // Unbound, so that index buffers bound later don't replace the one recorded here.
        Rlgl.DisableVertexArray();
    }

    public int IndexCount { get; }

    /// <summary>
    /// The fields must follow the layout of T from its first byte without gaps, since offsets are
    /// summed from their sizes. Indices are ushort, so they reach vertex 65,535 at most.
    /// </summary>
    public static VertexArray Create<T>(ReadOnlySpan<T> vertices, ReadOnlySpan<VertexField> fields, ReadOnlySpan<ushort> indices)
        where T : unmanaged => new(MemoryMarshal.AsBytes(vertices), sizeof(T), fields, indices);

    /// <summary>Overwrites the first vertices.</summary>
    public void Update<T>(ReadOnlySpan<T> vertices)
        where T : unmanaged
    {
        using FrameWatch.Phase driver = FrameWatch.Enter(FramePhase.Driver);
        // Must not exceed the vertices given at creation, as the buffer doesn't grow. Those beyond
        // the span keep their values.
        fixed (T* first = vertices)
        {
            Rlgl.UpdateVertexBuffer(_vertices, first, vertices.Length * sizeof(T), 0);
        }
    }

    public void DrawTriangles() => DrawTriangles(IndexCount);

    /// <summary>
    /// Draws from the first index on; the count should be a multiple of 3 and at most IndexCount.
    /// </summary>
    public void DrawTriangles(int indexCount)
    {
        using FrameWatch.Phase driver = FrameWatch.Enter(FramePhase.Driver);
        Rlgl.EnableVertexArray(_id);
        Rlgl.DrawVertexArrayElements(0, indexCount, null);
        FrameWatch.CountTriangles(indexCount / 3);
    }

    /// <summary>Overwrites the first indices, and draws those.</summary>
    public void DrawTriangles(ReadOnlySpan<ushort> indices)
    {
        using FrameWatch.Phase driver = FrameWatch.Enter(FramePhase.Driver);
        // Must come before the update: binding an index buffer changes whichever vertex array is
        // bound, which could be another one's.
        Rlgl.EnableVertexArray(_id);
        fixed (ushort* first = indices)
        {
            // At most IndexCount indices fit. They stay in the buffer, so a later draw by count
            // uses them too.
            Rlgl.UpdateVertexBufferElements(_indices, first, indices.Length * sizeof(ushort), 0);
        }

        Rlgl.DrawVertexArrayElements(0, indices.Length, null);
        FrameWatch.CountTriangles(indices.Length / 3);
    }

    /// <summary>Joins the first vertices in pairs, without the indices.</summary>
    public void DrawLines(int vertexCount)
    {
        using FrameWatch.Phase driver = FrameWatch.Enter(FramePhase.Driver);
        // Vertices 0 and 1 make the first line, 2 and 3 the second, so the count should be even.
        Rlgl.EnableVertexArray(_id);
        Gl.DrawArrays(Gl.Lines, vertexCount);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_id);
        Rlgl.UnloadVertexBuffer(_vertices);
        Rlgl.UnloadVertexBuffer(_indices);
    }
}
