using System.Numerics;

namespace Hollowmere.Engine.Audio;

/// <summary>Distance gain and stereo pan of a positional sound, shared by the model and the front end.</summary>
public static class AudioSpatial
{
    /// <summary>
    /// Inverse-distance rolloff: full volume inside <paramref name="minDistance"/>, falling as min/d,
    /// and held at its value at <paramref name="maxDistance"/> beyond it.
    /// </summary>
    public static float DistanceGain(float distance, float minDistance, float maxDistance)
    {
        minDistance = Math.Max(minDistance, 0.01f);
        maxDistance = Math.Max(maxDistance, minDistance);
        float d = Math.Clamp(distance, minDistance, maxDistance);
        return minDistance / d;
    }

    /// <summary>
    /// Gain and pan (-1 left .. 1 right) of a sound at <paramref name="sourcePosition"/> heard by a listener
    /// with the given right-hand direction, each blended toward a plain sound (1, 0) by <paramref name="spatialBlend"/>.
    /// </summary>
    public static (float Gain, float Pan) Evaluate(Vector3 sourcePosition, Vector3 listenerPosition, Vector3 listenerRight,
        float spatialBlend, float minDistance, float maxDistance)
    {
        if (spatialBlend <= 0f) return (1f, 0f);
        Vector3 offset = sourcePosition - listenerPosition;
        float distance = offset.Length();
        float gain = DistanceGain(distance, minDistance, maxDistance);
        float side = distance > 1e-5f ? Math.Clamp(Vector3.Dot(offset / distance, listenerRight), -1f, 1f) : 0f;
        return (1f + (gain - 1f) * spatialBlend, side * spatialBlend);
    }
}
