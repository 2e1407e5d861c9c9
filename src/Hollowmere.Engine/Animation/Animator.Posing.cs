/*
 * Turns the current state and its time into local poses for named descendants of the animated
 * object. Each animation step ends in Pose, which binds parts and tracks if needed, samples the
 * current state's keys on top of the rest pose and writes the result to the transforms. Enter
 * calls Snapshot before it switches state, so a blend starts from the last computed pose. Binding
 * is lazy: Rebind and a newly bound state machine only clear a flag, and the next Pose does the
 * search.
 */
using System.Numerics;
using Hollowmere.Engine.Core;

namespace Hollowmere.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// An index into this array identifies the same part in the rest, out and from arrays and in
    /// the second dimension of tracks.
    /// </summary>
    private Transform[] parts = Array.Empty<Transform>();
    private Vector3[] restPosition = Array.Empty<Vector3>(), outPosition = Array.Empty<Vector3>(), fromPosition = Array.Empty<Vector3>();
    private Quaternion[] restRotation = Array.Empty<Quaternion>(), outRotation = Array.Empty<Quaternion>(), fromRotation = Array.Empty<Quaternion>();
    private BoundTrack?[][] tracks = Array.Empty<BoundTrack?[]>();
    /// <summary>
    /// While posed is false, the out arrays hold no pose written by Pose, and Snapshot uses the
    /// rest pose instead.
    /// </summary>
    private bool partsBound, posed;

    /// <summary>Number of child parts found for the state machine's tracks.</summary>
    public int BoundPartCount => partsBound ? parts.Length : 0;

    /// <summary>
    /// Finds the parts again and takes their present local poses as the rest pose; call after rebuilding the
    /// character's parts. Parts are otherwise found when the animator first poses.
    /// </summary>
    public void Rebind()
    {
        partsBound = false;
        posed = false;
    }

    /// <summary>
    /// One part's keys for one state as parallel arrays, in ascending time order, with rotations
    /// already converted to quaternions.
    /// </summary>
    private sealed class BoundTrack
    {
        public float[] Times = Array.Empty<float>();
        public Quaternion[] Rotations = Array.Empty<Quaternion>();
        public Vector3[] Offsets = Array.Empty<Vector3>();
    }

    private void BindParts()
    {
        partsBound = true;
        posed = false;
        var names = new List<string>();
        var found = new List<Transform>();
        foreach (var state in states)
            foreach (var track in state.Tracks)
            {
                // A part used by several states is bound once, so it keeps one index across them.
                if (track == null || string.IsNullOrEmpty(track.Part) || names.Contains(track.Part)) continue;
                var part = FindPart(Transform, track.Part);
                if (part == null) continue;
                names.Add(track.Part);
                found.Add(part);
            }
        parts = found.ToArray();
        int n = parts.Length;
        restPosition = new Vector3[n]; outPosition = new Vector3[n]; fromPosition = new Vector3[n];
        restRotation = new Quaternion[n]; outRotation = new Quaternion[n]; fromRotation = new Quaternion[n];
        for (int i = 0; i < n; i++)
        {
            // Whatever local pose the part has at this moment becomes its rest pose, the base for
            // the keys of every state.
            restPosition[i] = outPosition[i] = parts[i].LocalPosition;
            restRotation[i] = outRotation[i] = parts[i].LocalRotation;
        }
        tracks = new BoundTrack?[states.Length][];
        for (int s = 0; s < states.Length; s++)
        {
            tracks[s] = new BoundTrack?[n];
            foreach (var track in states[s].Tracks)
            {
                int p = track == null ? -1 : names.IndexOf(track.Part);
                // A null entry makes Pose use the rest pose. If a state has two usable tracks for
                // one part, the later one wins.
                if (p < 0 || track!.Keys.Count == 0) continue;
                tracks[s][p] = Bind(track);
            }
        }
    }

    private static BoundTrack Bind(PartTrack track)
    {
        // Sorting a copy leaves the key order in the controller's own list unchanged.
        var keys = new List<PoseKey>(track.Keys);
        keys.RemoveAll(k => k == null);
        keys.Sort((a, b) => a.Time.CompareTo(b.Time));
        var bound = new BoundTrack
        {
            Times = new float[keys.Count],
            Rotations = new Quaternion[keys.Count],
            Offsets = new Vector3[keys.Count],
        };
        for (int i = 0; i < keys.Count; i++)
        {
            bound.Times[i] = keys[i].Time;
            bound.Rotations[i] = MathUtil.FromEulerDegrees(keys[i].Rotation);
            bound.Offsets[i] = keys[i].Offset;
        }
        return bound;
    }

    /// <summary>Depth-first search of the descendants (not the object itself) for a part by name.</summary>
    private static Transform? FindPart(Transform root, string name)
    {
        var children = root.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.Name == name) return children[i];
            var deeper = FindPart(children[i], name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>Remembers the pose as last written so a new transition blends from exactly what was shown.</summary>
    private void Snapshot()
    {
        if (!partsBound) return;
        for (int i = 0; i < parts.Length; i++)
        {
            // Reads the stored result rather than the transform, so changes made by later steps do
            // not enter the blend.
            fromPosition[i] = posed ? outPosition[i] : restPosition[i];
            fromRotation[i] = posed ? outRotation[i] : restRotation[i];
        }
    }

    private void Pose()
    {
        if (!partsBound) BindParts();
        if (parts.Length == 0) return;
        var state = states[current];
        float n = stateTime / MathF.Max(state.Length, 1e-4f);
        // At 2.25 lengths a looping state samples at 0.25, while any other holds its end at 1.
        float t = state.Loop ? n - MathF.Floor(n) : Math.Clamp(n, 0f, 1f);
        // Enter sets inTransition only for a duration above zero, so this never divides by zero.
        float w = inTransition ? Ease(blendElapsed / blendDuration) : 1f;
        var stateTracks = tracks[current];
        for (int i = 0; i < parts.Length; i++)
        {
            var rotation = restRotation[i];
            var position = restPosition[i];
            var track = stateTracks[i];
            if (track != null)
            {
                Sample(track, t, state.Smooth, out var r, out var o);
                // The key's rotation is applied first, within the part's rest orientation.
                rotation = Quaternion.Normalize(restRotation[i] * r);
                position += o;
            }
            if (w < 1f)
            {
                // The starting pose stays frozen during a blend; the state being left no longer
                // advances.
                rotation = Quaternion.Slerp(fromRotation[i], rotation, w);
                position = Vector3.Lerp(fromPosition[i], position, w);
            }
            outRotation[i] = rotation;
            outPosition[i] = position;
            if (!parts[i].GameObject.IsDestroyed) parts[i].SetLocalPositionAndRotation(position, rotation);
        }
        posed = true;
    }

    /// <summary>
    /// Times outside the keys hold the nearest end key. Nothing interpolates from last key to
    /// first, so a looping track needs matching ends to avoid a jump.
    /// </summary>
    private static void Sample(BoundTrack track, float t, bool smooth, out Quaternion rotation, out Vector3 offset)
    {
        var times = track.Times;
        int last = times.Length - 1;
        if (t <= times[0] || last == 0) { rotation = track.Rotations[0]; offset = track.Offsets[0]; return; }
        if (t >= times[last]) { rotation = track.Rotations[last]; offset = track.Offsets[last]; return; }
        // Finds the segment containing t: with keys at 0, 0.5 and 1, t = 0.6 gives k = 1 and u =
        // 0.2, which easing turns into 0.104.
        int k = 0;
        while (k < last - 1 && t >= times[k + 1]) k++;
        float span = times[k + 1] - times[k];
        float u = span > 1e-6f ? (t - times[k]) / span : 1f;
        if (smooth) u = Ease(u);
        rotation = Quaternion.Slerp(track.Rotations[k], track.Rotations[k + 1], u);
        offset = Vector3.Lerp(track.Offsets[k], track.Offsets[k + 1], u);
    }

    /// <summary>
    /// Smoothstep: slow at both ends, with 0.25 giving about 0.156 and 0.5 staying 0.5.
    /// </summary>
    private static float Ease(float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return u * u * (3f - 2f * u);
    }
}
