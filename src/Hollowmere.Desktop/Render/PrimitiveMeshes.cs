using System.Numerics;
using Hollowmere.Engine.Rendering;
using Raylib_cs;

namespace Hollowmere.Desktop.Render;

/// <summary>One unit mesh per shape (centred, 1 across), uploaded once for the life of the window.</summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private readonly Mesh[] meshes = new Mesh[Enum.GetValues<PrimitiveShape>().Length];
    private readonly Mesh[] coarse = new Mesh[Enum.GetValues<PrimitiveShape>().Length];
    private readonly InstancedMesh?[] instanced = new InstancedMesh?[Enum.GetValues<PrimitiveShape>().Length * 2];

    /// <summary>Moves a mesh raylib builds standing on y = 0 down to centre it.</summary>
    private static readonly Matrix4x4 centreStanding = Matrix4x4.CreateTranslation(0, -0.5f, 0);

    public PrimitiveMeshes()
    {
        meshes[(int)PrimitiveShape.Box] = Raylib.GenMeshCube(1, 1, 1);
        meshes[(int)PrimitiveShape.Sphere] = ShapeMeshes.Sphere(11, 18);
        meshes[(int)PrimitiveShape.Cylinder] = ShapeMeshes.Round(18, apex: false);
        meshes[(int)PrimitiveShape.Cone] = ShapeMeshes.Round(24, apex: true);
        meshes[(int)PrimitiveShape.Plane] = Raylib.GenMeshPlane(1, 1, 1, 1);
        // A capsule is drawn as a cylinder between two spheres.
        meshes[(int)PrimitiveShape.Capsule] = meshes[(int)PrimitiveShape.Cylinder];
        coarse[(int)PrimitiveShape.Box] = meshes[(int)PrimitiveShape.Box];
        coarse[(int)PrimitiveShape.Plane] = meshes[(int)PrimitiveShape.Plane];
        coarse[(int)PrimitiveShape.Sphere] = ShapeMeshes.Sphere(7, 12);
        coarse[(int)PrimitiveShape.Cylinder] = ShapeMeshes.Round(12, apex: false);
        coarse[(int)PrimitiveShape.Cone] = ShapeMeshes.Round(12, apex: true);
        coarse[(int)PrimitiveShape.Capsule] = coarse[(int)PrimitiveShape.Cylinder];
    }

    public Mesh this[PrimitiveShape shape] => meshes[(int)shape];

    /// <summary>Names the full or coarse mesh of a shape for <see cref="Instanced"/>.</summary>
    public static int Key(PrimitiveShape shape, bool coarse) => (int)shape * 2 + (coarse ? 1 : 0);

    /// <summary>The mesh named by <paramref name="key"/>, drawn by instances; made on first use.</summary>
    public InstancedMesh Instanced(int key)
    {
        var shape = (PrimitiveShape)(key / 2);
        // A capsule comes here as its pieces; shapes whose coarse mesh is the full one share its instanced form.
        if (key % 2 == 1 && shape is PrimitiveShape.Box or PrimitiveShape.Plane) return Instanced(Key(shape, false));
        return instanced[key] ??= new InstancedMesh(key % 2 == 1 ? coarse[(int)shape] : meshes[(int)shape]);
    }

    /// <summary>The shape with fewer facets, for what covers few pixels (far or small visuals, the shadow map).</summary>
    public Mesh Coarse(PrimitiveShape shape) => coarse[(int)shape];

    /// <summary>Placement of the raylib mesh inside the unit shape box.</summary>
    public static Matrix4x4 LocalFix(PrimitiveShape shape)
        => shape is PrimitiveShape.Cylinder or PrimitiveShape.Cone ? centreStanding : Matrix4x4.Identity;

    public void Dispose()
    {
        foreach (var m in instanced) m?.Dispose();
        for (int i = 0; i < meshes.Length; i++)
        {
            if (i == (int)PrimitiveShape.Capsule) continue;
            Raylib.UnloadMesh(meshes[i]);
            if (i is (int)PrimitiveShape.Sphere or (int)PrimitiveShape.Cylinder or (int)PrimitiveShape.Cone) Raylib.UnloadMesh(coarse[i]);
        }
    }
}
