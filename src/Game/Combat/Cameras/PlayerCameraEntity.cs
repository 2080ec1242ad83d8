using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Physics;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Menus.Settings;

namespace Brickfire.Game.Combat.Cameras;

/// <summary>
/// The third-person rig on the main camera: it hangs behind and beside the view pivot of the local
/// character and pulls in before level geometry, so a wall never comes between the player and his
/// character. In sniper mode it moves onto the pivot's side axis. Pulled in close, it fades the
/// character's own model (<see cref="OwnModelFade"/>) rather than show its inside.
/// </summary>
public sealed class PlayerCameraEntity : Behaviour
{
    /// <summary>What the camera keeps clear of: the map's blocks.</summary>
    public int layer = Layers.GetMask("Default");

    /// <summary>Camera position relative to the pivot: behind, a little up and over the right shoulder.</summary>
    public Vector3 initLocalCameraPos = new(0.8f, 0.35f, -3.9f);

    /// <summary>Pivot position relative to the character: about head height.</summary>
    public Vector3 parentPos = new(0f, 1.6f, 0f);

    public float minMagnitude = 0.01f;
    public float maxMagnitude = 4f;

    /// <summary>Radius of the probe swept from the pivot toward the camera.</summary>
    public float sphericalPhysicRadius = 0.2f;

    private bool _sniperMode;
    private float _maxSniperMagnitude;
    private float _distance;
    private Vector3 _toLocalCameraDir;
    private Quaternion _quaternionLocal = Quaternion.Identity;

    private Transform? _transformParent;
    private OwnModelFade? _ownModel;

    /// <summary>The pivot the camera follows; none before <see cref="Init"/>.</summary>
    public Transform? Pivot => _transformParent;

    /// <summary>
    /// Hangs the main camera under the pivot and starts its rig there; what the local character
    /// does when it takes the view. Returns the rig, or none without a camera.
    /// </summary>
    public static PlayerCameraEntity? AttachTo(Transform pivot)
    {
        var camera = MainCamera.Transform;
        if (camera == null) return null;
        camera.SetParent(pivot, false);
        var rig = camera.GameObject.GetComponent<PlayerCameraEntity>() ?? camera.GameObject.AddComponent<PlayerCameraEntity>();
        rig.Init();
        return rig;
    }

    /// <summary>Places the camera at its rest point under its parent, which becomes the pivot, with the player's field of view.</summary>
    public void Init()
    {
        if (GetComponent<Camera>() is { } camera) camera.FieldOfView = VideoSettings.GetFieldOfView();
        Transform.LocalPosition = initLocalCameraPos;
        _transformParent = Transform.Parent;
        if (_transformParent != null) _transformParent.LocalPosition = parentPos;
        // The pivot's parent is the local character, whose model the camera fades when it comes close.
        _ownModel?.Restore();
        _ownModel = _transformParent?.Parent is { } model ? new OwnModelFade(model) : null;
        _quaternionLocal = Quaternion.Identity;
        _toLocalCameraDir = VectorX.NormalizedOrZero(Transform.LocalPosition);
        _maxSniperMagnitude = _toLocalCameraDir.X * maxMagnitude;
        _distance = Transform.LocalPosition.Length();
    }

    /// <summary>The scope view has just put the camera on the pivot's side axis; the rig keeps it there.</summary>
    public void TurnSniperMode(bool value)
    {
        _sniperMode = value;
        _maxSniperMagnitude = Transform.LocalPosition.X;
    }

    protected override void LateUpdate()
    {
        // Taken off the pivot (the overview at the end of a match): stop following until attached again.
        if (_transformParent != null && Transform.Parent != _transformParent) LeavePivot();
        if (_transformParent == null || MatchLookup<ICombatHud>.Current is { IsPanelOpen: true }) return;
        var (direction, reach) = _sniperMode ? SniperPlacement() : (_toLocalCameraDir, maxMagnitude);
        var origin = _transformParent.Position;
        var desired = _transformParent.TransformPoint(direction * reach);
        var toDesired = desired - origin;

        if (Physics.SphereCast(origin, sphericalPhysicRadius, toDesired, out var wall, reach, layer))
        {
            Transform.Position = wall.Point + wall.Normal * sphericalPhysicRadius;
        }
        else
        {
            _distance = Physics.Linecast(origin, desired, out var line, layer)
                ? Math.Clamp(line.Distance * 0.87f, minMagnitude, reach)
                : reach;
            var target = direction * _distance;
            Transform.LocalPosition = _distance != reach
                ? target
                : Vector3.Lerp(Transform.LocalPosition, target, MathX.Clamp01(Time.DeltaTime * 100f));
        }
        Transform.LocalRotation = QuaternionX.Slerp(Transform.LocalRotation, _quaternionLocal, Time.DeltaTime * 5f);
        _ownModel?.Apply(Vector3.Distance(Transform.Position, origin));
    }

    private void LeavePivot()
    {
        _transformParent = null;
        _ownModel?.Restore();
        _ownModel = null;
    }

    // Along the pivot's side axis, to whichever side the scope view put the camera; a reach below
    // zero would turn the pull-in range inside out.
    private (Vector3 Direction, float Reach) SniperPlacement() =>
        _maxSniperMagnitude >= 0f ? (Vector3.UnitX, _maxSniperMagnitude) : (-Vector3.UnitX, -_maxSniperMagnitude);
}
