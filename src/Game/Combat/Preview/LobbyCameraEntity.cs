using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Rendering;

namespace Brickfire.Game.Combat.Preview;

/// <summary>
/// Switches between the lobby's swinging camera and the arsenal's, which looks at the player's
/// character from close by and keeps it on the left of the screen, clear of the arsenal's panel.
/// </summary>
public sealed class LobbyCameraEntity : Behaviour
{
    /// <summary>Where beside the character the arsenal camera looks (seen from the front, -x is on the right), so the character sits left of the middle.</summary>
    public static readonly Vector3 ArsenalLookOffset = new(-1.1f, 1.0f, 0f);

    /// <summary>Where the arsenal camera stands, from the point it looks at.</summary>
    public static readonly Vector3 ArsenalCameraOffset = new(-0.2f, 0.6f, 3.6f);

    public Camera? mainCamera;
    public Camera? arsenalCamera;

    public void EnableMainCamera()
    {
        if (arsenalCamera != null) arsenalCamera.Enabled = false;
        if (mainCamera != null) mainCamera.Enabled = true;
    }

    public void EnableArsenalCamera()
    {
        // The scene's cameras come alive once it is built, so the main one is found on first use.
        if (mainCamera == null && Camera.Main is { } main && main != arsenalCamera) UseLookOf(mainCamera = main);
        if (mainCamera != null) mainCamera.Enabled = false;
        if (arsenalCamera != null) arsenalCamera.Enabled = true;
    }

    /// <summary>An arsenal camera for the character, off until asked for; it takes the main camera's sky and fog.</summary>
    public static LobbyCameraEntity Build(LobbyCharacterEntity character)
    {
        var o = new SceneObject("Arsenal Camera") { Tag = Camera.MainCameraTag };
        var camera = o.AddComponent<Camera>();
        var look = character.Transform.Position + ArsenalLookOffset;
        var position = look + ArsenalCameraOffset;
        o.Transform.SetPositionAndRotation(position, QuaternionX.LookRotation(look - position));
        camera.Enabled = false;

        var entity = new SceneObject("LobbyCameraEntity").AddComponent<LobbyCameraEntity>();
        entity.arsenalCamera = camera;
        return entity;
    }

    private void UseLookOf(Camera main)
    {
        if (arsenalCamera == null) return;
        arsenalCamera.FieldOfView = main.FieldOfView;
        arsenalCamera.FarClipPlane = main.FarClipPlane;
        arsenalCamera.ClearFlags = main.ClearFlags;
        arsenalCamera.BackgroundColour = main.BackgroundColour;
        arsenalCamera.SkyColour = main.SkyColour;
        arsenalCamera.HorizonColour = main.HorizonColour;
        arsenalCamera.FogStart = main.FogStart;
        arsenalCamera.FogEnd = main.FogEnd;
    }
}
