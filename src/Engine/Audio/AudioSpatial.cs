using System.Numerics;

namespace Brickfire.Engine.Audio;

/// <summary>Distance roll-off and stereo pan of a sound relative to the listener; pure maths.</summary>
public static class AudioSpatial
{
    /// <summary>Gain 0..1 of a 3D sound at <paramref name="distance"/>.</summary>
    public static float Attenuation(AudioRolloffMode mode, float distance, float minDistance, float maxDistance,
        Func<float, float>? customCurve = null)
    {
        minDistance = MathF.Max(minDistance, 0.0001f);
        maxDistance = MathF.Max(maxDistance, minDistance);
        distance = MathF.Max(distance, 0f);
        var gain = mode switch
        {
            AudioRolloffMode.Linear => maxDistance > minDistance
                ? (maxDistance - distance) / (maxDistance - minDistance)
                : (distance <= minDistance ? 1f : 0f),
            AudioRolloffMode.Custom => customCurve?.Invoke(MathF.Min(distance / maxDistance, 1f)) ?? 1f,
            _ => minDistance / Math.Clamp(distance, minDistance, maxDistance),
        };
        return Math.Clamp(gain, 0f, 1f);
    }

    /// <summary>-1 when the sound is straight to the listener's left, 1 to the right, 0 ahead, behind or on top.</summary>
    public static float Pan(Vector3 listenerPosition, Quaternion listenerRotation, Vector3 soundPosition)
    {
        var offset = soundPosition - listenerPosition;
        var length = offset.Length();
        if (length < 1e-5f) return 0f;
        var right = Vector3.Transform(Vector3.UnitX, listenerRotation);
        return Math.Clamp(Vector3.Dot(offset / length, right), -1f, 1f);
    }

    /// <summary>
    /// The mix of a voice: its volume, faded by distance and panned as far as the spatial blend asks
    /// (0 = a flat 2D sound, 1 = fully positioned).
    /// </summary>
    public static AudioMix Mix(float volume, float spatialBlend, AudioRolloffMode mode, float minDistance, float maxDistance,
        Func<float, float>? customCurve, Vector3 soundPosition, Vector3 listenerPosition, Quaternion listenerRotation)
    {
        var blend = Math.Clamp(spatialBlend, 0f, 1f);
        volume = Math.Clamp(volume, 0f, 1f);
        if (blend <= 0f) return new AudioMix(volume, 0f);
        var distance = Vector3.Distance(soundPosition, listenerPosition);
        var attenuation = Attenuation(mode, distance, minDistance, maxDistance, customCurve);
        var gain = volume * (1f + (attenuation - 1f) * blend);
        var pan = Pan(listenerPosition, listenerRotation, soundPosition) * blend;
        return new AudioMix(gain, pan);
    }
}
