namespace Brickfire.Engine.Rendering;

/// <summary>
/// Text at its object's position in the world, always facing the screen (a name over a head, a
/// sign). Its height is in world units, so it shrinks with distance; it is drawn over the scene.
/// </summary>
public sealed class Label3D : Behaviour
{
    private static readonly RenderList<Label3D> Live = new();

    public string Text { get; set; } = "";

    public Color Colour { get; set; } = Color.White;

    /// <summary>Height of a line of text in world units.</summary>
    public float Height { get; set; } = 0.3f;

    public bool Bold { get; set; }

    /// <summary>A dark outline keeps the text readable on any background.</summary>
    public bool Outline { get; set; } = true;

    public static IReadOnlyList<Label3D> All => Live.Items;

    protected internal override void OnEnable() => Live.Add(this);

    protected internal override void OnDisable() => Live.Remove(this);
}
