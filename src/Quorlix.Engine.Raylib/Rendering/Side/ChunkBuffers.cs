/*
 * Keeps a vertex array and three GL buffers that are refilled for each mesh drawn through them.
 * SidePass holds one instance per mesh drawn in a frame and reuses it in later frames, so storage
 * grows to the largest mesh seen and then stays. Construction, drawing and deletion must run on
 * the thread where the owning context is current.
 */
namespace Quorlix.Engine.Raylib;

/// <summary>One merged mesh's buffers in the second context: positions, lit colours and triangles, grown as needed.</summary>
sealed unsafe class ChunkBuffers
{
    readonly GlCalls gl;
    readonly uint vao, positions, shades, indices;
    int vertexRoom, indexRoom;

    public ChunkBuffers(GlCalls gl)
    {
        this.gl = gl;
        uint a, b;
        gl.GenVertexArrays(1, &a);
        vao = a;
        gl.BindVertexArray(vao);
        gl.GenBuffers(1, &a); positions = a;
        gl.GenBuffers(1, &b); shades = b;
        gl.GenBuffers(1, &a); indices = a;
        // Slots 0 and 1 follow the order of attribute names SidePass gives when building its
        // program.
        Attribute(0, positions);
        Attribute(1, shades);
        // The vertex array records this binding, so it is made before the array is unbound.
        gl.BindBuffer(GlCalls.ElementArrayBuffer, indices);
        gl.BindVertexArray(0);
    }

    void Attribute(uint slot, uint buffer)
    {
        gl.BindBuffer(GlCalls.ArrayBuffer, buffer);
        gl.VertexAttribPointer(slot, 3, GlCalls.Float, 0, sizeof(Vector3), null);
        gl.EnableVertexAttribArray(slot);
    }

    /// <summary>Sends the chunk's built mesh and draws it.</summary>
    public void Draw(MergeChunk chunk)
    {
        gl.BindVertexArray(vao);
        // One outgrown room reallocates all three buffers: with vertexRoom 1000, 1200 vertices
        // give 2000, 5000 give 5000, and indexRoom at least doubles too.
        bool grow = chunk.VertexCount > vertexRoom || chunk.IndexCount > indexRoom;
        if (grow)
        {
            vertexRoom = Math.Max(chunk.VertexCount, vertexRoom * 2);
            indexRoom = Math.Max(chunk.IndexCount, indexRoom * 2);
        }
        Send(GlCalls.ArrayBuffer, positions, chunk.Positions, vertexRoom, grow);
        Send(GlCalls.ArrayBuffer, shades, chunk.Shades, vertexRoom, grow);
        Send(GlCalls.ElementArrayBuffer, indices, chunk.Indices, indexRoom, grow);
        // Indices are 16-bit, so a mesh can address at most 65,536 vertices.
        gl.DrawElements(GlCalls.Triangles, chunk.IndexCount, GlCalls.UnsignedShort, null);
    }

    void Send<T>(uint target, uint buffer, ReadOnlySpan<T> data, int room, bool grow) where T : unmanaged
    {
        gl.BindBuffer(target, buffer);
        fixed (T* p = data)
        {
            if (grow) gl.BufferData(target, room * sizeof(T), null, GlCalls.StreamDraw);
            gl.BufferSubData(target, 0, data.Length * sizeof(T), p);
        }
    }

    public void Delete()
    {
        uint a = vao, p = positions, s = shades, i = indices;
        gl.DeleteVertexArrays(1, &a);
        gl.DeleteBuffers(1, &p);
        gl.DeleteBuffers(1, &s);
        gl.DeleteBuffers(1, &i);
    }
}
