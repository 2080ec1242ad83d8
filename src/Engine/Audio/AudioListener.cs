using System.Numerics;
using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.Audio;

/// <summary>
/// The ears of the scene. 3D sounds are faded and panned from the first enabled listener; with none
/// the main camera hears, and with no camera either the world origin.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private static readonly RenderList<AudioListener> Live = new();
    /// <summary>Where the listening happens this frame.</summary>
    public static (Vector3 Position, Quaternion Rotation) Pose
    {
        get
        {
            var t = Live.Items.Count > 0 ? Live.Items[0].Transform : Camera.Main?.Transform;
            return t is null ? (Vector3.Zero, Quaternion.Identity) : (t.Position, t.Rotation);
        }
    }

    protected internal override void OnEnable() => Live.Add(this);

    protected internal override void OnDisable() => Live.Remove(this);
}
