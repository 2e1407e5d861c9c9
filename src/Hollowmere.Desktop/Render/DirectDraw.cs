using System.Numerics;
using Raylib_cs;

namespace Hollowmere.Desktop.Render;

/// <summary>
/// Draws unit meshes with a shader that stays bound: raylib's own mesh call unbinds the shader after every draw,
/// and the software rasteriser then revalidates its whole state on the next one.
/// </summary>
internal sealed unsafe class DirectDraw
{
    private Matrix4x4 viewProjection;
    private uint vao = uint.MaxValue;
    private uint texture = uint.MaxValue;

    /// <summary>Starts a run of draws seen through <paramref name="engineViewProjection"/> (engine convention).</summary>
    public void Begin(in Matrix4x4 engineViewProjection)
    {
        viewProjection = engineViewProjection;
        vao = uint.MaxValue;
        texture = uint.MaxValue;
    }

    /// <summary>Draws a mesh placed by the engine-convention <paramref name="world"/>; a texture of 0 binds none.</summary>
    public void Draw(in Mesh mesh, in Shader shader, in Matrix4x4 world, Vector4 colour, uint textureId)
    {
        Rlgl.EnableShader(shader.Id);
        var locs = shader.Locs;
        int colourLoc = locs[(int)ShaderLocationIndex.ColorDiffuse];
        if (colourLoc >= 0) Rlgl.SetUniform(colourLoc, &colour, (int)ShaderUniformDataType.Vec4, 1);
        int modelLoc = locs[(int)ShaderLocationIndex.MatrixModel];
        if (modelLoc >= 0) Rlgl.SetUniformMatrix(modelLoc, Matrix4x4.Transpose(world));
        int normalLoc = locs[(int)ShaderLocationIndex.MatrixNormal];
        // The normal matrix is the inverse transpose, and the crossing to raylib transposes once more.
        if (normalLoc >= 0 && Matrix4x4.Invert(world, out var inverse)) Rlgl.SetUniformMatrix(normalLoc, inverse);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Matrix4x4.Transpose(world * viewProjection));
        if (textureId != 0 && textureId != texture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(textureId);
            texture = textureId;
        }
        if (mesh.VaoId != vao)
        {
            Rlgl.EnableVertexArray(mesh.VaoId);
            vao = mesh.VaoId;
        }
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    /// <summary>Leaves nothing bound that raylib's own drawing does not expect.</summary>
    public void End()
    {
        if (texture != uint.MaxValue)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.DisableTexture();
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        vao = uint.MaxValue;
        texture = uint.MaxValue;
    }
}
