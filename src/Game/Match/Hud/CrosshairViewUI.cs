using Brickfire.Engine;

namespace Brickfire.Game.Match.Hud;

/// <summary>The crosshair in the middle of the screen; its hit marker flashes on a hit.</summary>
public sealed class CrosshairViewUI : Behaviour
{
    public SceneObject? hitMarker;

    public void SetHitMarker(bool shown) => hitMarker?.SetActive(shown);
}
