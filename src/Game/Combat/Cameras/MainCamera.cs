/*
 * Reading Camera or Transform fills one shared static field on demand, from the scene first and
 * the driver's template second, so a mere read can instantiate an object.
 */
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using EngineCamera = Brickfire.Engine.Rendering.Camera;

namespace Brickfire.Game.Combat.Cameras;

/// <summary>The scene's main camera, cached; a match scene without one gets one from the driver's camera template.</summary>
public static class MainCamera
{
    private static EngineCamera? _camera;

    /// <summary>
    /// Tests the field without searching, so it is false until Camera or Transform has been read.
    /// </summary>
    public static bool IsExist => _camera != null;

    public static EngineCamera? Camera
    {
        get
        {
            // A failed search leaves the field null, so the next read searches again.
            if (_camera == null) _camera = EngineCamera.Main ?? FromTemplate();
            return _camera;
        }
    }

    public static Transform? Transform => Camera?.Transform;

    private static EngineCamera? FromTemplate()
    {
        var template = MatchLookup<ICombatDriver>.Current?.CameraTemplate;
        if (string.IsNullOrEmpty(template) || !Templates.Exists(template))
        {
            Log.Warning("No main camera and no camera template to make one");
            return null;
        }
        return Templates.Instantiate(template).GetComponentInChildren<EngineCamera>();
    }
}
