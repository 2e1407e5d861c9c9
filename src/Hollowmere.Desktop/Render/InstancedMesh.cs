using Raylib_cs;

namespace Hollowmere.Desktop.Render;

/// <summary>
/// A unit mesh with its own vertex array, whose last attributes come from a buffer of <see cref="LitInstance"/>s,
/// so one call draws it at every place in a run.
/// </summary>
internal sealed unsafe class InstancedMesh : IDisposable
{
    /// <summary>The first attribute location read per instance; the mesh's own are 0 to 2.</summary>
    public const int FirstInstanceLocation = 6;
    private const int Float = 0x1406;

    private readonly uint vao, positions, texCoords, normals, elements;
    private readonly int indexCount, vertexCount;

    public InstancedMesh(in Mesh mesh)
    {
        vertexCount = mesh.VertexCount;
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        positions = Attribute(0, mesh.Vertices, 3);
        texCoords = Attribute(1, mesh.TexCoords, 2);
        normals = Attribute(2, mesh.Normals, 3);
        if (mesh.Indices != null)
        {
            indexCount = mesh.TriangleCount * 3;
            elements = Rlgl.LoadVertexBufferElement(mesh.Indices, indexCount * sizeof(ushort), false);
        }
        // The instance buffer is pointed at when drawing: it may be replaced by a larger one.
        for (int k = 0; k < LitInstance.Attributes; k++)
        {
            uint location = (uint)(FirstInstanceLocation + k);
            Rlgl.SetVertexAttributeDivisor(location, 1);
            Rlgl.EnableVertexAttribute(location);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
    }

    private uint Attribute(uint location, float* data, int size)
    {
        uint id = Rlgl.LoadVertexBuffer(data, vertexCount * size * sizeof(float), false);
        Rlgl.SetVertexAttribute(location, size, Float, false, 0, 0);
        Rlgl.EnableVertexAttribute(location);
        return id;
    }

    /// <summary>Draws <paramref name="count"/> instances from the <paramref name="first"/>th in <paramref name="instances"/>.</summary>
    public void Draw(uint instances, int first, int count)
    {
        Rlgl.EnableVertexArray(vao);
        // Where a run starts is part of the attribute pointers, so they are pointed again for each run.
        Rlgl.EnableVertexBuffer(instances);
        for (int k = 0; k < LitInstance.Attributes; k++)
            Rlgl.SetVertexAttribute((uint)(FirstInstanceLocation + k), 4, Float, false, LitInstance.Bytes, first * LitInstance.Bytes + k * 16);
        if (elements != 0) Rlgl.DrawVertexArrayElementsInstanced(0, indexCount, null, count);
        else Rlgl.DrawVertexArrayInstanced(0, vertexCount, count);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vao);
        Rlgl.UnloadVertexBuffer(positions);
        Rlgl.UnloadVertexBuffer(texCoords);
        Rlgl.UnloadVertexBuffer(normals);
        if (elements != 0) Rlgl.UnloadVertexBuffer(elements);
    }
}
