using Brickfire.Engine;
using Brickfire.Engine.Physics;
using Brickfire.Engine.Rendering;

namespace Brickfire.Game.Combat.Cameras;

/// <summary>
/// Keeps the camera from showing the inside of the local character's own model: pulled in closer to
/// the view pivot than the model's size (a wall behind him), the model fades, and closer than
/// <see cref="HiddenShare"/> of that size it is not drawn at all. Only this screen's copy is touched;
/// the other players still see him whole.
/// </summary>
public sealed class OwnModelFade
{
    /// <summary>The size of a model without a character controller to measure: a standing character.</summary>
    public const float DefaultModelSize = 1.9f;

    /// <summary>Below this share of the model's size the model is hidden.</summary>
    public const float HiddenShare = 0.7f;

    private readonly Transform _model;
    private readonly float _size;

    public OwnModelFade(Transform model)
    {
        _model = model;
        var controller = model.GameObject.GetComponent<CharacterController>();
        _size = controller is { Height: > 0f } ? controller.Height : DefaultModelSize;
    }

    /// <summary>1 solid at or beyond the model's size, falling to 0 (hidden) at <see cref="HiddenShare"/> of it.</summary>
    public static float OpacityAt(float distance, float size)
    {
        if (!(size > 0f) || !float.IsFinite(distance)) return 1f;
        var hidden = size * HiddenShare;
        return Math.Clamp((distance - hidden) / (size - hidden), 0f, 1f);
    }

    /// <summary>Fades the model for a camera this far from the pivot; returns the opacity given.</summary>
    public float Apply(float distance) => Set(OpacityAt(distance, _size));

    /// <summary>Draws the model solid again (the camera has left it).</summary>
    public void Restore() => Set(1f);

    // Armour and weapons come and go, so the model's boxes are gathered every time.
    private float Set(float opacity)
    {
        if (_model == null || _model.GameObject.IsDestroyed) return opacity;
        foreach (var box in _model.GameObject.GetComponentsInChildren<BoxModel>(includeInactive: true)) box.Opacity = opacity;
        return opacity;
    }
}
