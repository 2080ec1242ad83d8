using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Framework.References;

/// <summary>Sizes its raw image to its parent's height at the texture's own aspect.</summary>
public sealed class RawImageToParentSize : Behaviour
{
    /// <summary>The texture's pixel size; read from the texture's file when not set.</summary>
    public Vector2? textureSize;

    protected override void Awake() => SizeToParentHeight();

    public void SizeToParentHeight() => ParentSizing.Apply(this, textureSize ?? TextureSize.Of(GetComponent<RawImage>()?.Texture), ParentFit.HeightFit);
}
