using System.Numerics;
using Raylib_cs;

namespace Hollowmere.Desktop.Render;

/// <summary>
/// Indexed round shapes: the software rasteriser shades every vertex it is given on one thread, and raylib's own
/// spheres and cylinders repeat each vertex up to six times and stack eight rings up a straight side.
/// </summary>
internal static unsafe class ShapeMeshes
{
    /// <summary>A sphere of radius 0.5 about the origin.</summary>
    public static Mesh Sphere(int rings, int slices)
    {
        var b = new Builder((rings + 1) * (slices + 1), rings * slices * 2);
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * r / rings;
            for (int s = 0; s <= slices; s++)
            {
                float around = 2f * MathF.PI * s / slices;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around));
                b.Vertex(n * 0.5f, n, new Vector2((float)s / slices, (float)r / rings));
            }
        }
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < slices; s++)
            {
                int a = r * (slices + 1) + s, c = a + slices + 1;
                b.Quad(a, a + 1, c + 1, c);
            }
        }
        return b.Upload();
    }

    /// <summary>A cylinder (<paramref name="apex"/> false) or cone of radius 0.5 standing on y = 0, 1 tall.</summary>
    public static Mesh Round(int slices, bool apex)
    {
        var b = new Builder((slices + 1) * 2 + (slices + 2) * (apex ? 1 : 2), slices * (apex ? 3 : 4));
        float top = apex ? 0f : 0.5f;
        for (int s = 0; s <= slices; s++)
        {
            float around = 2f * MathF.PI * s / slices;
            var radial = new Vector3(MathF.Cos(around), 0, MathF.Sin(around));
            // A cone's side leans in by its radius over its height.
            var n = apex ? Vector3.Normalize(radial + new Vector3(0, 0.5f, 0)) : radial;
            float u = (float)s / slices;
            b.Vertex(radial * 0.5f, n, new Vector2(u, 1));
            b.Vertex(radial * top + Vector3.UnitY, n, new Vector2(u, 0));
        }
        for (int s = 0; s < slices; s++)
        {
            int a = s * 2;
            if (apex) b.Triangle(a, a + 1, a + 2);
            else b.Quad(a, a + 1, a + 3, a + 2);
        }
        Cap(ref b, slices, 0f, -1f);
        if (!apex) Cap(ref b, slices, 1f, 1f);
        return b.Upload();
    }

    private static void Cap(ref Builder b, int slices, float y, float facing)
    {
        int centre = b.Vertex(new Vector3(0, y, 0), new Vector3(0, facing, 0), new Vector2(0.5f, 0.5f));
        for (int s = 0; s <= slices; s++)
        {
            float around = 2f * MathF.PI * s / slices;
            var p = new Vector3(MathF.Cos(around), 0, MathF.Sin(around));
            b.Vertex(new Vector3(p.X * 0.5f, y, p.Z * 0.5f), new Vector3(0, facing, 0), new Vector2(0.5f + p.X * 0.5f, 0.5f + p.Z * 0.5f));
        }
        for (int s = 0; s < slices; s++)
        {
            if (facing > 0) b.Triangle(centre, centre + s + 2, centre + s + 1);
            else b.Triangle(centre, centre + s + 1, centre + s + 2);
        }
    }

    private struct Builder
    {
        private Mesh mesh;
        private int vertices, indices;

        public Builder(int vertexCount, int triangleCount)
        {
            mesh = new Mesh(vertexCount, triangleCount);
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocTexCoords();
            mesh.AllocIndices();
        }

        public int Vertex(Vector3 p, Vector3 n, Vector2 uv)
        {
            mesh.VerticesAs<Vector3>()[vertices] = p;
            mesh.NormalsAs<Vector3>()[vertices] = n;
            mesh.TexCoordsAs<Vector2>()[vertices] = uv;
            return vertices++;
        }

        /// <summary>Corners in order; a triangle faces the side from which its corners turn anticlockwise (right-handed).</summary>
        public void Triangle(int a, int b, int c)
        {
            var i = mesh.IndicesAs<ushort>();
            i[indices++] = (ushort)a;
            i[indices++] = (ushort)b;
            i[indices++] = (ushort)c;
        }

        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public Mesh Upload()
        {
            Raylib.UploadMesh(ref mesh, false);
            return mesh;
        }
    }
}
