using System.Numerics;
using Hollowmere.Engine.Core;
using Color = Hollowmere.Engine.Core.Color;

namespace Hollowmere.Engine.Rendering;

/// <summary>
/// What one frame draws: every visible visual resolved into a <see cref="RenderItem"/>, the ones inside the main
/// camera's view split into opaque and see-through (far to near), and the lights. Built by the front end after the
/// host's step; its buffers are reused, so building allocates nothing once warm.
/// </summary>
public sealed class RenderSnapshot
{
    public const int MaxPointLights = 4;

    private readonly List<RenderItem> items = new();
    private readonly List<int> opaque = new();
    private readonly List<int> transparent = new();
    private readonly PointLightInfo[] pointLights = new PointLightInfo[MaxPointLights];
    private readonly Occluders occluders = new();
    private Frustum viewFrustum;
    private readonly Comparison<int> farFirst;
    private readonly Comparison<int> nearFirst;

    public RenderSnapshot()
    {
        // Comparisons, not comparers: sorting with a comparer makes a delegate on every call.
        farFirst = new DepthComparer(this, nearFirst: false).Compare;
        nearFirst = new DepthComparer(this, nearFirst: true).Compare;
    }

    /// <summary>Every visual that is drawn at all this frame, inside the view or not (shadow casters come from here).</summary>
    public List<RenderItem> Items => items;

    /// <summary>Indices into <see cref="Items"/> of opaque visuals inside the camera's view, nearest first so hidden pixels are skipped.</summary>
    public List<int> Opaque => opaque;

    /// <summary>Indices into <see cref="Items"/> of see-through visuals inside the view, farthest first.</summary>
    public List<int> Transparent => transparent;

    public bool HasCamera { get; private set; }
    public CameraView Camera;

    public bool HasSun { get; private set; }
    public Vector3 SunDirection { get; private set; }
    public Color SunColor { get; private set; }
    public float SunIntensity { get; private set; }
    public bool SunCastsShadows { get; private set; }

    public ReadOnlySpan<PointLightInfo> PointLights => pointLights.AsSpan(0, PointLightCount);
    public int PointLightCount { get; private set; }

    /// <summary>How many visuals the view test left out this frame.</summary>
    public int CulledCount { get; private set; }

    /// <summary>How many opaque visuals inside the view were left out because a large box hides them wholly.</summary>
    public int OccludedCount { get; private set; }

    /// <summary>Fills the snapshot from a host's registered visuals for a view of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void Build(GameHost host, int width, int height)
    {
        var world = RenderWorld.Of(host);
        items.Clear();
        opaque.Clear();
        transparent.Clear();
        CulledCount = 0;
        OccludedCount = 0;

        var cam = world.MainCamera;
        HasCamera = cam != null;
        if (cam != null) ReadCamera(cam, (float)Math.Max(1, width) / Math.Max(1, height));
        var frustum = Frustum.FromViewProjection(Camera.ViewProjection);
        viewFrustum = frustum;

        var visuals = world.Visuals;
        for (int i = 0; i < visuals.Count; i++)
        {
            var v = visuals[i];
            if (!v.IsActiveAndEnabled || v.Color.A <= 0f) continue;
            var item = Resolve(v);
            if (item.Dissolve >= 1f) continue;
            int index = items.Count;
            items.Add(item);
            if (!HasCamera) continue;
            if (!frustum.Intersects(item.Centre, item.Radius)) { CulledCount++; continue; }
            (item.IsTransparent ? transparent : opaque).Add(index);
        }
        if (HasCamera) LeaveOutHidden();
        if (opaque.Count > 1) opaque.Sort(nearFirst);
        if (transparent.Count > 1) transparent.Sort(farFirst);
        ReadLights(world);
    }

    /// <summary>
    /// True when the main camera cannot see any point of the box from <paramref name="min"/> to <paramref name="max"/>,
    /// because it lies outside the view or a large box drawn this frame hides all of it. Valid after <see cref="Build"/>.
    /// </summary>
    public bool IsHidden(Vector3 min, Vector3 max)
        => HasCamera && (!viewFrustum.Intersects((min + max) * 0.5f, (max - min).Length() * 0.5f) || occluders.HidesBounds(min, max));

    private void LeaveOutHidden()
    {
        occluders.Begin(Camera.ViewProjection, Camera.Position, Camera.NearClip);
        for (int i = 0; i < opaque.Count; i++)
        {
            var item = items[opaque[i]];
            if (Occluders.CanOcclude(item)) occluders.Offer(item, opaque[i]);
        }
        if (occluders.Count == 0) return;
        int kept = 0;
        for (int i = 0; i < opaque.Count; i++)
        {
            int index = opaque[i];
            if (occluders.Hides(items[index], index)) continue;
            opaque[kept++] = index;
        }
        OccludedCount = opaque.Count - kept;
        opaque.RemoveRange(kept, opaque.Count - kept);
    }

    private static RenderItem Resolve(MeshVisual v)
    {
        var world = v.WorldMatrix;
        var scale = new Vector3(
            new Vector3(world.M11, world.M12, world.M13).Length(),
            new Vector3(world.M21, world.M22, world.M23).Length(),
            new Vector3(world.M31, world.M32, world.M33).Length());
        var item = new RenderItem
        {
            Visual = v,
            Shape = v.Shape,
            World = world,
            Centre = world.Translation,
            Radius = 0.5f * scale.Length(),
            Scale = scale,
            Color = v.Color,
            Texture = v.Texture,
            Emission = v.Emission,
            CastShadows = v.CastShadows,
        };
        var material = v.FindMaterialParams();
        if (material != null) item.Dissolve = Math.Clamp(material.HoleSize, 0f, 1f);
        for (var t = v.Transform; t != null; t = t.Parent)
        {
            var outline = t.GameObject.GetComponent<Outline>();
            if (outline == null || !outline.Enabled) continue;
            item.Outlined = true;
            item.OutlineColor = outline.Color;
            item.OutlineWidth = outline.Width;
            break;
        }
        return item;
    }

    private void ReadCamera(Camera cam, float aspect)
    {
        Camera.View = cam.ViewMatrix;
        Camera.Projection = cam.ProjectionMatrix(aspect);
        Camera.ViewProjection = Camera.View * Camera.Projection;
        Camera.Position = cam.Transform.Position;
        Camera.Forward = cam.Transform.Forward;
        Camera.FieldOfView = cam.FieldOfView;
        Camera.NearClip = cam.NearClip;
        Camera.FarClip = cam.FarClip;
        Camera.Aspect = aspect;
        Camera.Background = cam.BackgroundColor;
    }

    private void ReadLights(RenderWorld world)
    {
        var sun = world.Sun;
        HasSun = sun != null;
        if (sun != null)
        {
            SunDirection = MathUtil.Normalize(sun.Transform.Forward);
            SunColor = sun.Color;
            SunIntensity = sun.Intensity;
            SunCastsShadows = sun.CastShadows;
        }

        // The lamps nearest the camera, by insertion into a short sorted array.
        PointLightCount = 0;
        Span<float> distances = stackalloc float[MaxPointLights];
        var lamps = world.PointLights;
        for (int i = 0; i < lamps.Count; i++)
        {
            var lamp = lamps[i];
            if (!lamp.IsActiveAndEnabled || lamp.Intensity <= 0f) continue;
            var position = lamp.Transform.Position;
            float d = Vector3.DistanceSquared(position, Camera.Position);
            int at = PointLightCount;
            while (at > 0 && distances[at - 1] > d) at--;
            if (at >= MaxPointLights) continue;
            int last = Math.Min(PointLightCount, MaxPointLights - 1);
            for (int k = last; k > at; k--)
            {
                distances[k] = distances[k - 1];
                pointLights[k] = pointLights[k - 1];
            }
            distances[at] = d;
            pointLights[at] = new PointLightInfo(position, lamp.Color, lamp.Intensity, lamp.Range);
            if (PointLightCount < MaxPointLights) PointLightCount++;
        }
    }

    private sealed class DepthComparer(RenderSnapshot owner, bool nearFirst)
    {
        public int Compare(int a, int b)
        {
            var eye = owner.Camera.Position;
            var ia = owner.items[a];
            var ib = owner.items[b];
            // Ordered by the far side of each bound: floors and walls, which lie behind everything else, come last.
            float da = Vector3.Distance(ia.Centre, eye) + ia.Radius;
            float db = Vector3.Distance(ib.Centre, eye) + ib.Radius;
            int order = nearFirst ? da.CompareTo(db) : db.CompareTo(da);
            return order != 0 ? order : a.CompareTo(b);
        }
    }
}
