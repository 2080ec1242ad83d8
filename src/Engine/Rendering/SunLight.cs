using System.Numerics;

namespace Brickfire.Engine.Rendering;

/// <summary>
/// The scene's directional light: it shines along its object's forward axis. Faces turned to it get
/// its colour on top of the ambient colour.
/// </summary>
public sealed class SunLight : Behaviour
{
    private static readonly RenderList<SunLight> Live = new();

    public Color Colour { get; set; } = Color.FromBytes(255, 244, 224);

    public float Intensity { get; set; } = 1f;

    public Color Ambient { get; set; } = Color.FromBytes(110, 120, 140);

    /// <summary>The unit direction the light travels in.</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>The first enabled sun of the loaded scenes, or null (the runner then uses a default light).</summary>
    public static SunLight? Main => Live.Items.Count > 0 ? Live.Items[0] : null;

    protected internal override void OnEnable() => Live.Add(this);

    protected internal override void OnDisable() => Live.Remove(this);
}
