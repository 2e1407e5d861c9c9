using System.Numerics;

namespace Hollowmere.Engine.Animation;

/// <summary>Fills one state's part tracks from code: single keys, held poses and sine cycles.</summary>
public sealed class StateBuilder
{
    private const int CycleKeys = 8;

    internal StateBuilder(AnimatorState state) => State = state;

    public AnimatorState State { get; }

    /// <summary>Adds a key to a part's track (the track is made on first use).</summary>
    public StateBuilder Key(string part, float time, Vector3 rotation, Vector3 offset = default)
    {
        Track(part).Keys.Add(new PoseKey(time, rotation, offset));
        return this;
    }

    /// <summary>Keeps a part in one pose for the whole state.</summary>
    public StateBuilder Hold(string part, Vector3 rotation, Vector3 offset = default) => Key(part, 0f, rotation, offset);

    /// <summary>
    /// A looping swing: rotation = <paramref name="centre"/> + <paramref name="swing"/> × sin(2π·frequency·(t + phase)),
    /// offset = <paramref name="bob"/> × the same sine, keyed densely so that straight lines between keys follow it.
    /// </summary>
    public StateBuilder Cycle(string part, Vector3 swing, float phase = 0f, Vector3 centre = default, Vector3 bob = default, int frequency = 1)
    {
        var track = Track(part);
        int keys = CycleKeys * Math.Max(1, frequency);
        for (int i = 0; i <= keys; i++)
        {
            float t = i / (float)keys;
            float s = MathF.Sin(2f * MathF.PI * (frequency * t + phase));
            track.Keys.Add(new PoseKey(t, centre + swing * s, bob * s));
        }
        return this;
    }

    private PartTrack Track(string part)
    {
        foreach (var t in State.Tracks)
            if (t.Part == part) return t;
        var track = new PartTrack { Part = part };
        State.Tracks.Add(track);
        return track;
    }
}
