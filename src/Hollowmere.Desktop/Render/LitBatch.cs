using Raylib_cs;

namespace Hollowmere.Desktop.Render;

/// <summary>A pass's <see cref="LitRuns"/> and the buffer their instances are handed to the driver in.</summary>
internal sealed unsafe class LitBatch : IDisposable
{
    private uint buffer;
    private int capacity = 1024;

    public LitBatch() => buffer = Rlgl.LoadVertexBuffer(null, capacity * LitInstance.Bytes, true);

    public LitRuns Runs { get; } = new();

    /// <summary>Packs the runs and uploads every instance in one go.</summary>
    public void Upload()
    {
        Runs.Pack();
        int count = Runs.Count;
        if (count == 0) return;
        if (count > capacity)
        {
            Rlgl.UnloadVertexBuffer(buffer);
            capacity = Math.Max(count, capacity * 2);
            buffer = Rlgl.LoadVertexBuffer(null, capacity * LitInstance.Bytes, true);
        }
        fixed (LitInstance* p = Runs.Packed) Rlgl.UpdateVertexBuffer(buffer, p, count * LitInstance.Bytes, 0);
    }

    /// <summary>Draws one of the packed runs with the shader bound now.</summary>
    public void Draw(PrimitiveMeshes meshes, int run)
    {
        var r = Runs[run];
        meshes.Instanced(r.Mesh).Draw(buffer, r.First, r.Count);
    }

    /// <summary>Unbinds what the draws of runs left bound, for raylib's own drawing after them.</summary>
    public static void EndDraws()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableShader();
    }

    public void Dispose() => Rlgl.UnloadVertexBuffer(buffer);
}
