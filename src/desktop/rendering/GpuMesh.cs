/*
 * Keeps one mesh's vertices, indices and bone weights in GL buffers, and uploads them only when
 * the mesh's version differs from the one last stored. Draw goes through Ready, which binds the
 * vertex array and calls Upload if needed; GlRenderer also calls Ready alone, to upload ahead of
 * the first frame.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Halvenor.Desktop;

sealed unsafe class GpuMesh(GL gl) : GpuResource(gl)
{
    readonly uint layout = gl.GenVertexArray();
    readonly uint vertices = gl.GenBuffer();
    readonly uint indices = gl.GenBuffer();
    readonly uint skin = gl.GenBuffer();
    int? version;

    public void Draw(Mesh mesh)
    {
        Ready(mesh);
        Gl.DrawElements(PrimitiveType.Triangles, (uint)mesh.IndexCount, DrawElementsType.UnsignedInt, null);
    }

    /// <summary>Binds the mesh's layout, with its latest vertices.</summary>
    public void Ready(Mesh mesh)
    {
        // Must be bound before an upload, because the vertex array records the index buffer and
        // attribute pointers set while it is bound.
        Gl.BindVertexArray(layout);
        if (version != mesh.Version)
            Upload(mesh);
    }

    protected override void Delete()
    {
        Gl.DeleteVertexArray(layout);
        Gl.DeleteBuffers([vertices, indices, skin]);
    }

    void Upload(Mesh mesh)
    {
        var usage = version is null ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw;
        version = mesh.Version;
        Fill(BufferTargetARB.ElementArrayBuffer, indices, mesh.Indices, usage);
        Fill(BufferTargetARB.ArrayBuffer, vertices, mesh.Vertices, usage);
        // Floats per attribute for locations 0 to 4, in the field order of Vertex: byte offsets 0,
        // 12, 24, 32 and 48.
        Describe(firstLocation: 0, sizeof(Vertex), [3, 3, 2, 4, 2]);
        if (mesh.Skin is null)
            return;
        Fill(BufferTargetARB.ArrayBuffer, skin, mesh.Skin, usage);
        Describe(firstLocation: 5, sizeof(BoneWeights), [4, 4]);
    }

    void Fill<T>(BufferTargetARB target, uint buffer, T[] data, BufferUsageARB usage)
        where T : unmanaged
    {
        Gl.BindBuffer(target, buffer);
        Gl.BufferData<byte>(target, MemoryMarshal.AsBytes(data.AsSpan()), usage);
    }

    /// <summary>
    /// Each pointer takes the buffer bound to ArrayBuffer at the time, so the matching Fill must
    /// come just before.
    /// </summary>
    void Describe(uint firstLocation, int stride, ReadOnlySpan<int> floatCounts)
    {
        var (location, offset) = (firstLocation, 0);
        foreach (var count in floatCounts)
        {
            Gl.EnableVertexAttribArray(location);
            Gl.VertexAttribPointer(
                location++,
                count,
                VertexAttribPointerType.Float,
                false,
                (uint)stride,
                (void*)offset
            );
            offset += count * sizeof(float);
        }
    }
}
