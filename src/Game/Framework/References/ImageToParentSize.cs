using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Framework.References;

/// <summary>Sizes its image to cover its parent's rectangle at the texture's own aspect.</summary>
public sealed class ImageToParentSize : Behaviour
{
    /// <summary>The texture's pixel size; read from the sprite's file when not set.</summary>
    public Vector2? textureSize;

    protected override void Awake() => SizeToParent();

    public void SizeToParent() => ParentSizing.Apply(this, textureSize ?? TextureSize.Of(GetComponent<Image>()?.Sprite), ParentFit.Cover);
}
