namespace Brickfire.Engine.Rendering;

/// <summary>
/// A model made of boxes (blocks of a platform, the parts of a character, an item), drawn with its
/// object's transform. The texture is a content name such as "textures/blocks.png"; texels with
/// less than half opacity are cut out (leaves, plants), so what is behind them shows through.
/// </summary>
public sealed class BoxModel : Behaviour
{
    private static readonly RenderList<BoxModel> Live = new();

    public List<Box> Boxes { get; } = new();

    /// <summary>Content path of the texture the boxes' face regions refer to; null for colour only.</summary>
    public string? Texture { get; set; }

    /// <summary>Multiplies every box colour; a fading or flashing model changes only this.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>
    /// 1 drawn solid, 0 not drawn; in between it is drawn see-through after every solid model, so
    /// what stands behind it still shows. Kept apart from <see cref="Tint"/>, which flashes may own.
    /// </summary>
    public float Opacity
    {
        get => _opacity;
        set => _opacity = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    private float _opacity = 1f;

    /// <summary>Shows its own colours whatever the light: fire, lamps, muzzle flashes.</summary>
    public bool Unlit { get; set; }

    /// <summary>Every enabled model on an active object.</summary>
    public static IReadOnlyList<BoxModel> All => Live.Items;

    protected internal override void OnEnable() => Live.Add(this);

    protected internal override void OnDisable() => Live.Remove(this);
}
