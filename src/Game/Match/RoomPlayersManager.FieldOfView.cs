using Brickfire.Engine.Rendering;
using Brickfire.Game.Combat.Cameras;
using Brickfire.Game.Menus.Settings;

namespace Brickfire.Game.Match;

public sealed partial class RoomPlayersManager
{
    protected override void OnDestroy() => VideoSettings.FieldOfViewChosen -= ApplyFieldOfView;

    /// <summary>The local character's view widens or narrows at once; a zoomed view keeps its zoom until the aim ends.</summary>
    private static void ApplyFieldOfView(float fieldOfView)
    {
        var character = Instance?.Me?.baseEntity;
        if (character == null) return;
        character.defaultFieldOfViewCamera = fieldOfView;
        if (character.IsAim) return;
        var camera = Camera.Main;
        if (camera != null && camera.GetComponent<PlayerCameraEntity>() is { Pivot: not null }) camera.FieldOfView = fieldOfView;
    }
}
