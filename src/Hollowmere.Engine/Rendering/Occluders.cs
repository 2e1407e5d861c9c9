using System.Numerics;

namespace Hollowmere.Engine.Rendering;

/// <summary>
/// The large box faces turned to the camera (walls, mostly), and the test that leaves out a visual lying wholly
/// behind one of them: behind the face's plane and, on screen, inside the face's outline. Such a visual cannot show
/// a single pixel, because every ray to it crosses the face first. Built per frame; allocates nothing.
/// </summary>
public sealed class Occluders
{
    /// <summary>Faces kept per frame, the largest on screen first.</summary>
    public const int MaxFaces = 32;

    /// <summary>A face smaller than this (square metres) hides too little to be worth testing.</summary>
    public const float MinArea = 0.75f;

    private readonly Vector4[] planes = new Vector4[MaxFaces];
    private readonly Vector3[] edges = new Vector3[MaxFaces * 4];
    private readonly float[] weights = new float[MaxFaces];
    private readonly int[] owners = new int[MaxFaces];
    private Matrix4x4 viewProjection;
    private Vector3 eye;
    private float near;

    /// <summary>How many faces this frame holds.</summary>
    public int Count { get; private set; }

    /// <summary>Starts a frame seen from <paramref name="cameraPosition"/> through <paramref name="cameraViewProjection"/>.</summary>
    public void Begin(in Matrix4x4 cameraViewProjection, Vector3 cameraPosition, float nearClip)
    {
        viewProjection = cameraViewProjection;
        eye = cameraPosition;
        near = Math.Max(nearClip, 1e-3f);
        Count = 0;
    }

    /// <summary>True when the visual can hide what lies behind it: an opaque, whole, un-outlined box.</summary>
    public static bool CanOcclude(in RenderItem item)
        => item.Shape == PrimitiveShape.Box && !item.IsTransparent && item.Dissolve <= 0f && !item.Outlined;

    /// <summary>Offers the faces of box <paramref name="item"/> (index <paramref name="index"/>) that look at the camera.</summary>
    public void Offer(in RenderItem item, int index)
    {
        var w = item.World;
        var c = w.Translation;
        Span<Vector3> half = stackalloc Vector3[3];
        half[0] = new Vector3(w.M11, w.M12, w.M13) * 0.5f;
        half[1] = new Vector3(w.M21, w.M22, w.M23) * 0.5f;
        half[2] = new Vector3(w.M31, w.M32, w.M33) * 0.5f;
        for (int axis = 0; axis < 3; axis++)
        {
            var u = half[(axis + 1) % 3];
            var v = half[(axis + 2) % 3];
            float area = 4f * u.Length() * v.Length();
            if (area < MinArea) continue;
            for (int side = -1; side <= 1; side += 2)
            {
                var centre = c + half[axis] * side;
                var normal = Vector3.Normalize(half[axis] * side);
                float facing = Vector3.Dot(eye - centre, normal);
                // Floors hide only what lies under them, which is seldom anything drawn.
                if (facing <= 0f || normal.Y > 0.7f) continue;
                Add(centre, normal, u, v, area / Math.Max(Vector3.DistanceSquared(eye, centre), 0.01f), index);
            }
        }
    }

    private void Add(Vector3 centre, Vector3 normal, Vector3 u, Vector3 v, float weight, int owner)
    {
        int slot = Count;
        if (slot == MaxFaces)
        {
            slot = 0;
            for (int i = 1; i < MaxFaces; i++) if (weights[i] < weights[slot]) slot = i;
            if (weights[slot] >= weight) return;
        }
        Span<Vector2> screen = stackalloc Vector2[4];
        if (!Project(centre - u - v, out screen[0]) || !Project(centre + u - v, out screen[1])
            || !Project(centre + u + v, out screen[2]) || !Project(centre - u + v, out screen[3])) return;
        float turn = Cross(screen[1] - screen[0], screen[2] - screen[1]);
        if (MathF.Abs(turn) < 1e-9f) return;
        for (int k = 0; k < 4; k++)
        {
            // Each edge as a line a*x + b*y + c >= 0 on the inside, whichever way the outline turns on screen.
            var a = screen[k];
            var d = screen[(k + 1) & 3] - a;
            if (turn < 0f) d = -d;
            edges[slot * 4 + k] = new Vector3(-d.Y, d.X, d.Y * a.X - d.X * a.Y);
        }
        planes[slot] = new Vector4(normal, -Vector3.Dot(normal, centre));
        weights[slot] = weight;
        owners[slot] = owner;
        if (slot == Count) Count++;
    }

    /// <summary>True when the visual lies wholly behind one face (its own faces never hide it).</summary>
    public bool Hides(in RenderItem item, int index)
    {
        if (Count == 0) return false;
        Span<Vector2> corners = stackalloc Vector2[8];
        bool projected = false;
        for (int f = 0; f < Count; f++)
        {
            if (owners[f] == index) continue;
            var p = planes[f];
            var n = new Vector3(p.X, p.Y, p.Z);
            var w = item.World;
            // How far the visual's box reaches along the face's normal from its centre.
            float reach = 0.5f * (MathF.Abs(Vector3.Dot(n, new Vector3(w.M11, w.M12, w.M13)))
                + MathF.Abs(Vector3.Dot(n, new Vector3(w.M21, w.M22, w.M23)))
                + MathF.Abs(Vector3.Dot(n, new Vector3(w.M31, w.M32, w.M33))));
            if (Vector3.Dot(n, item.Centre) + p.W > -reach) continue;
            if (!projected)
            {
                if (!ProjectBox(item.World, corners)) return false;
                projected = true;
            }
            if (Inside(f, corners)) return true;
        }
        return false;
    }

    /// <summary>True when the whole axis-aligned box from <paramref name="min"/> to <paramref name="max"/> lies behind one face.</summary>
    public bool HidesBounds(Vector3 min, Vector3 max)
    {
        if (Count == 0) return false;
        var centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        Span<Vector2> corners = stackalloc Vector2[8];
        bool projected = false;
        for (int f = 0; f < Count; f++)
        {
            var p = planes[f];
            float reach = MathF.Abs(p.X) * half.X + MathF.Abs(p.Y) * half.Y + MathF.Abs(p.Z) * half.Z;
            if (p.X * centre.X + p.Y * centre.Y + p.Z * centre.Z + p.W > -reach) continue;
            if (!projected)
            {
                for (int i = 0; i < 8; i++)
                {
                    var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
                    if (!Project(corner, out corners[i])) return false;
                }
                projected = true;
            }
            if (Inside(f, corners)) return true;
        }
        return false;
    }

    private bool Inside(int face, ReadOnlySpan<Vector2> corners)
    {
        for (int k = 0; k < 4; k++)
        {
            var e = edges[face * 4 + k];
            for (int i = 0; i < corners.Length; i++)
                if (e.X * corners[i].X + e.Y * corners[i].Y + e.Z < 0f) return false;
        }
        return true;
    }

    private bool ProjectBox(in Matrix4x4 world, Span<Vector2> corners)
    {
        for (int i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
            if (!Project(Vector3.Transform(local, world), out corners[i])) return false;
        }
        return true;
    }

    private bool Project(Vector3 p, out Vector2 ndc)
    {
        var clip = Vector4.Transform(new Vector4(p, 1f), viewProjection);
        ndc = clip.W > near ? new Vector2(clip.X / clip.W, clip.Y / clip.W) : default;
        return clip.W > near;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
