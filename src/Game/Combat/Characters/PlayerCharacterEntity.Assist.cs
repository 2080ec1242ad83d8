/*
 * Helps the local player aim and fire. TryFindTargetPartForAutoAim refreshes the set of visible
 * characters through UpdateVisible, picks an enemy and one of its hit zones near the view's
 * centre, and raises _isAutoAimProcessing; AutoAimProcess then turns the view towards that zone,
 * call by call, until it is on target or out of time. CameraRaycast works apart from this: it
 * casts from the middle of the screen, updates the range label and attacks when auto-shoot is on.
 * Both paths cast through FirstHitPastSelf and share its hit list.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Physics;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Assist;
using Brickfire.Game.Combat.Cameras;

namespace Brickfire.Game.Combat.Characters;

// The aim assists of the local player: the view steered onto the nearest visible enemy when he aims,
// the weapon fired while the crosshair rests on an enemy in range, and the crosshair's range label.
public partial class PlayerCharacterEntity
{
    private BaseCharacterEntity? _currentTarget;
    private HashSet<BaseCharacterEntity>? _visiblePlayers;
    /// <summary>
    /// Length of the next crosshair ray. A hit sets it to that hit's distance plus an offset, a
    /// miss to the full detection distance: with an offset of 5, a hit at 12 makes the next ray 17
    /// long, and a target that has moved back to 20 is missed once and can be found by the call
    /// after.
    /// </summary>
    private float _raycastDynamicDistance = 10f;
    private bool _isAutoAimProcessing;
    private Transform? _targetPartToAim;
    private float _aimingTime;

    public BaseCharacterEntity? CurrentTarget => _currentTarget;

    public bool IsAutoAimProcessing => _isAutoAimProcessing;

    public IReadOnlyCollection<BaseCharacterEntity> VisiblePlayers => _visiblePlayers ??= new();

    private static GameDataBase Catalogue => GameDataBase.Instance;

    /// <summary>
    /// The set carries over between calls, and each roster character is added, removed or left as
    /// it was. When the character is dead or not owned here, the old verdicts stay untouched.
    /// </summary>
    public void UpdateVisible()
    {
        _visiblePlayers ??= new();
        if (!IsMine || isDead || MainCamera.Transform is not { } camera) return;
        _visiblePlayers.RemoveWhere(c => c == null);
        if (MatchLookup<ICombatRoster>.Current is not { } roster) return;
        var muzzle = GetSelectedWeaponEntity()?.MuzzlePosition ?? camera.Position;
        var players = roster.Players;
        // By index: a foreach over the interface would box its enumerator every frame.
        for (var i = 0; i < players.Count; i++)
        {
            var entry = players[i];
            if (entry.NetView == null) continue;
            BaseCharacterEntity? character = entry.OwnCharacter;
            if (character == null) continue;
            if (!AimAssistMath.IsAhead(Transform.Position, character.Transform.Position, camera.Forward))
            {
                _visiblePlayers.Remove(character);
                continue;
            }
            var aimPoint = character.Transform.Position + new Vector3(0, AimAssistMath.AimPointHeight, 0);
            if (Vector3.Distance(muzzle, aimPoint) > Catalogue.MaxPossibleTargetDistanceDetection)
            {
                _visiblePlayers.Remove(character);
                continue;
            }
            JudgeSight(character, muzzle, aimPoint);
        }
    }

    // The first thing on the ray decides: that character's own zone shows it, someone else's hides
    // nothing, a wall hides it.
    private void JudgeSight(BaseCharacterEntity character, Vector3 muzzle, Vector3 aimPoint)
    {
        // The ray runs from the muzzle, not the camera, so a character the player can see over a
        // ledge that blocks the weapon does not count as visible.
        var direction = Vector3.Normalize(aimPoint - muzzle);
        if (!FirstHitPastSelf(muzzle, direction, AimAssistMath.VisibilityRayLength, out var hit))
        {
            _visiblePlayers!.Remove(character);
            return;
        }
        var owner = BodyPart.Of(hit.Collider)?.character;
        // When another character's zone is hit first, neither branch runs and the previous verdict
        // stands. The character itself never enters the set, because its own zones are skipped.
        if (owner == character) _visiblePlayers!.Add(character);
        else if (owner == null) _visiblePlayers!.Remove(character);
    }

    /// <summary>
    /// One list reused by every cast here to avoid allocating per ray; its contents last only until
    /// the next cast.
    /// </summary>
    private readonly List<RaycastHit> _assistHits = new();

    // The camera and the muzzle sit inside the character's own zones: rays look past them.
    private bool FirstHitPastSelf(Vector3 origin, Vector3 direction, float length, out RaycastHit first)
    {
        Physics.World.RaycastAll(origin, direction, _assistHits, length, CombatLayers.ShotMask);
        // Taking the first foreign hit as the nearest relies on the hits being listed in order of
        // distance.
        foreach (var hit in _assistHits)
        {
            if (BodyPart.Of(hit.Collider)?.character == this) continue;
            first = hit;
            return true;
        }
        first = default;
        return false;
    }

    public void TryFindTargetPartForAutoAim()
    {
        if (_isAim || MainCamera.Transform is not { } camera) return;
        UpdateVisible();
        // Cleared before the search, so if no candidate is found a steering still in progress
        // stops at the next AutoAimProcess.
        _currentTarget = null;
        var team = RoomMode.IsTeamMatch;
        // Copied to a list because the winner comes back as an index, which must point into the
        // same order the directions were built in.
        var candidates = VisiblePlayers.Where(c => c != null && !(team && c.GetTeam() == GetTeam())).ToList();
        var winner = AimAssistMath.Nearest(camera.Forward, candidates.Select(c => c.Transform.Position - camera.Position).ToList());
        if (winner < 0) return;
        _currentTarget = candidates[winner];
        var zones = _currentTarget.bodyParts.Where(z => z != null).ToList();
        var zone = AimAssistMath.Nearest(camera.Forward, zones.Select(z => Vector3.Normalize(z.Transform.Position - camera.Position)).ToList());
        if (zone < 0) return;
        var angle = AimAssistMath.Angle(camera.Forward, zones[zone].Transform.Position - camera.Position);
        // The limit itself is excluded: with an AutoAimAngle of 10, a zone at 10 is refused and
        // one at 9.9 taken. On refusal _currentTarget stays set although no steering starts.
        if (Catalogue.AutoAimAngle <= angle) return;
        _targetPartToAim = zones[zone].Transform;
        _aimingTime = 0;
        _isAutoAimProcessing = true;
    }

    public void AutoAimProcess()
    {
        if (_currentTarget == null || _targetPartToAim == null || MainCamera.Transform is not { } camera)
        {
            _isAutoAimProcessing = false;
            return;
        }
        var (v, h) = (0f, 0f);
        var steps = 0;
        // Runs at least one correction per call and at most AimIterations, measuring the offset
        // afresh after each Rotate. Either axis coming within OnTargetAngle ends the loop; the
        // other axis is left to later calls.
        while (true)
        {
            (v, h) = AimAssistMath.Correction(_targetPartToAim.Position - camera.Position, camera.Forward, camera.Right);
            var gain = Catalogue.AimHelperValue * Time.DeltaTime;
            _rotationInput += new Vector2(v * gain, h * gain);
            Rotate();
            if (MathF.Abs(h) < AimAssistMath.OnTargetAngle) break;
            if (++steps >= Catalogue.AimIterations) break;
            if (MathF.Abs(v) < AimAssistMath.OnTargetAngle) break;
        }
        _aimingTime += Time.DeltaTime;
        // Finishing needs both axes within the angle, unlike leaving the loop. The offsets are
        // those measured before the last Rotate.
        var onTarget = MathF.Abs(h) < AimAssistMath.OnTargetAngle && MathF.Abs(v) < AimAssistMath.OnTargetAngle;
        if (onTarget || _aimingTime > Catalogue.MaxAimingTime) _isAutoAimProcessing = false;
    }

    public void CameraRaycast()
    {
        if (!IsMine || isDead || MainCamera.Camera is not { } camera) return;
        var ray = camera.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        if (!FirstHitPastSelf(ray.Origin, ray.Direction, _raycastDynamicDistance, out var hit))
        {
            ResetCrossfire();
            _raycastDynamicDistance = Catalogue.MaxPossibleTargetDistanceDetection;
            return;
        }
        _raycastDynamicDistance = hit.Distance + Catalogue.RaycastDistanceOffset;
        // ChangeAimIndicator comes first because it also updates the label, which must happen even
        // with auto-shoot off.
        if (!ChangeAimIndicator(BodyPart.Of(hit.Collider), hit.Distance) || !AssistSwitch.AutoShoot) return;
        var muzzle = GetSelectedWeaponEntity()?.MuzzlePosition ?? ray.Origin;
        // The hit was found from the camera but the shot leaves the muzzle, so the two lines have
        // to agree before firing.
        if (AimAssistMath.MuzzleAgrees(muzzle, hit.Point, ray.Direction)) Attack();
    }

    /// <summary>True when the zone is a living enemy's within shooting range; beyond it the label shows how far.</summary>
    public bool ChangeAimIndicator(BodyPart? zone, float hitDistance)
    {
        var other = zone?.character;
        if (other == null || other == this || IsAlly(other) || other.isDead)
        {
            ResetCrossfire();
            return false;
        }
        // A hit at exactly ShootRange already counts as beyond it and shows the distance instead
        // of allowing fire.
        if (hitDistance < AimAssistMath.ShootRange)
        {
            CombatContext.Current.Assist.ShowTargetDistance(null);
            return true;
        }
        CombatContext.Current.Assist.ShowTargetDistance(AimAssistMath.BeyondRangeText(hitDistance));
        return false;
    }

    public void ResetCrossfire() => CombatContext.Current.Assist.ShowTargetDistance(null);
}
