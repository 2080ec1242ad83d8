/*
 * Names an Image and passes its fill amount through, reading 0 and dropping writes while no image
 * is set.
 */
using Brickfire.Engine.UI;

namespace Brickfire.Game.Framework.References;

public sealed class ImageString : NamedReference<Image>
{
    public ImageString() { }

    public ImageString(Image? value) : base(value) { }

    public float fillAmount
    {
        get => Value?.FillAmount ?? 0f;
        set
        {
            if (Value != null) Value.FillAmount = value;
        }
    }
}
