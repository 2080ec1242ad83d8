using System.Globalization;
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.UI;
using Brickfire.Game.Combat.Cameras;
using Brickfire.Game.Combat.Characters;

namespace Brickfire.Game.Combat.Indicators;

/// <summary>
/// The local player's combat feedback over the whole screen: red at the screen's edges when he is hit
/// or low on health (the middle stays clear, see <see cref="DamageVignette"/>), arrows on a circle
/// around the centre pointing at whoever hit him, and floating numbers over those he hurts.
/// Arrows and numbers are kept for reuse, hidden, once their time is up.
/// </summary>
public sealed class DamageViewUI : Behaviour
{
    public const string DamageDirectionIndicatorTemplate = "DamageDirectionIndicator";
    public const string DamageTextTemplate = "DamageText";
    public const float IndicatorTime = 1.5f;
    public const float DamageTextTime = 0.7f;

    public string damageDirectionIndicatorTemplate = DamageDirectionIndicatorTemplate;
    public string damageTextTemplate = DamageTextTemplate;

    /// <summary>The edge frames of the vignette, outermost first, one per ring of <see cref="DamageVignette"/>.</summary>
    public List<Image> vignetteRings = new();

    private readonly DamageOverlay _overlay = new();
    /// <summary>
    /// Attacker is the position passed in at the hit, so an arrow keeps pointing there even if he
    /// moves on. Until is in game time.
    /// </summary>
    private readonly List<(RectTransform Arrow, Vector3 Attacker, float Until)> _damageDirectionIndicatorList = new();
    private readonly List<(RectTransform Number, Vector3 Point, float Until)> _damageTextList = new();
    private readonly Stack<RectTransform> _freeArrows = new();
    private readonly Stack<RectTransform> _freeNumbers = new();

    /// <summary>The flash of the hits just taken, before it is laid along the edges.</summary>
    public float OverlayAlpha => _overlay.Alpha;

    /// <summary>How strongly the edges are red this frame, 0 to 1.</summary>
    public float VignetteStrength { get; private set; }

    public IEnumerable<RectTransform> Indicators => _damageDirectionIndicatorList.Select(a => a.Arrow);

    public IEnumerable<RectTransform> DamageTexts => _damageTextList.Select(n => n.Number);

    private Vector2 ScreenSize => GetComponent<RectTransform>()?.Rect.Size ?? Vector2.One;

    /// <summary>Where a number waits while its point is behind the camera: above the screen.</summary>
    private Vector2 ParkingPoint => new(0, 2 * ScreenSize.Y);

    /// <summary>
    /// A hit of 25 adds 0.25 to the alpha, which takes half a second to fade. The sum has no upper
    /// limit, so hits in quick succession lengthen the flash. Damage reported while the object is
    /// inactive is dropped.
    /// </summary>
    public void GetDamage(float value)
    {
        if (!GameObject.ActiveInHierarchy) return;
        _overlay.Add(value);
        ShowOverlay();
    }

    public void ResetDamage()
    {
        _overlay.Reset();
        ShowOverlay();
    }

    public void IndicateDamageDirection(Vector3 enemyPosition)
    {
        var arrow = Take(_freeArrows, damageDirectionIndicatorTemplate);
        if (arrow == null) return;
        _damageDirectionIndicatorList.Add((arrow, enemyPosition, Time.GameTime + IndicatorTime));
        PlaceArrow(arrow, enemyPosition);
    }

    public void DeactivateAllIndicators()
    {
        foreach (var (arrow, _, _) in _damageDirectionIndicatorList) Release(_freeArrows, arrow);
        _damageDirectionIndicatorList.Clear();
    }

    public void ShowDamageOnPosition(Vector3 position, int damage)
    {
        var number = Take(_freeNumbers, damageTextTemplate);
        if (number == null) return;
        // PlaceNumber moves nothing when there is no camera, so without this a reused number would
        // show at its last spot.
        number.AnchoredPosition = ParkingPoint;
        if (number.GameObject.GetComponentInChildren<TextLabel>() is { } text)
            text.Text = string.Format(CultureInfo.InvariantCulture, "-{0}", damage);
        _damageTextList.Add((number, position, Time.GameTime + DamageTextTime));
        PlaceNumber(number, position);
    }

    protected override void Update()
    {
        _overlay.Advance(Time.DeltaTime);
        ShowOverlay();
        var now = Time.GameTime;
        // Expiry runs before placement, so released arrows are not placed again.
        Expire(_damageDirectionIndicatorList, _freeArrows, now, a => a.Arrow, a => a.Until);
        Expire(_damageTextList, _freeNumbers, now, n => n.Number, n => n.Until);
        foreach (var (arrow, attacker, _) in _damageDirectionIndicatorList) PlaceArrow(arrow, attacker);
    }

    protected override void LateUpdate()
    {
        foreach (var (number, point, _) in _damageTextList) PlaceNumber(number, point);
    }

    private void ShowOverlay()
    {
        // Without a character (dead, or not yet spawned) only the flash shows, no low-health glow.
        var (current, max) = health() ?? (1, 1);
        VignetteStrength = DamageVignette.Strength(_overlay.Alpha, current, max);
        for (var i = 0; i < vignetteRings.Count; i++)
        {
            var ring = vignetteRings[i];
            if (ring == null) continue;
            var alpha = DamageVignette.RingAlpha(VignetteStrength, i);
            ring.OutlineColor = ring.OutlineColor with { A = alpha };
            ring.Enabled = alpha > 0;
        }
    }

    /// <summary>Where the hit player stands and where his camera looks; none while he has no character.</summary>
    public Func<(Vector3 Position, Vector3 Forward)?> viewer = LocalViewer;

    /// <summary>The local character's health and its full health; none while he has no character.</summary>
    public Func<(int Health, int Max)?> health = LocalHealth;

    private static (int, int)? LocalHealth() =>
        MatchLookup<ICombatHud>.Current?.Character is { isDead: false } character ? (character.health, BaseCharacterEntity.MaxHealth) : null;

    private static (Vector3, Vector3)? LocalViewer()
    {
        var character = MatchLookup<ICombatHud>.Current?.Character;
        var camera = MainCamera.Transform;
        if (character == null || camera == null) return null;
        return (character.Transform.Position, camera.Forward);
    }

    // The arrow follows as the player turns; with no character it stays where it last was.
    private void PlaceArrow(RectTransform arrow, Vector3 attacker)
    {
        if (viewer() is not var (position, forward)) return;
        var size = ScreenSize;
        // For an attacker straight ahead on a 1920 by 1080 overlay this gives (960, 918): the
        // centre raised by 0.35 of the height.
        arrow.AnchoredPosition = DamageDirection.Place(forward, position, attacker, size.X, size.Y);
    }

    private void PlaceNumber(RectTransform number, Vector3 point)
    {
        var camera = MainCamera.Camera;
        if (camera == null) return;
        var view = camera.Transform;
        var toPoint = point - view.Position;
        // The length check keeps a point exactly at the camera from being normalized as a zero
        // vector; it counts as not in front.
        var inFront = toPoint.LengthSquared() > 0 && Vector3.Dot(Vector3.Normalize(toPoint), view.Forward) > 0;
        if (!inFront)
        {
            number.AnchoredPosition = ParkingPoint;
            return;
        }
        var viewport = camera.WorldToViewportPoint(point);
        // Viewport fractions scale to overlay units: (0.5, 0.75) on 1920 by 1080 becomes (960,
        // 810).
        number.AnchoredPosition = new Vector2(viewport.X, viewport.Y) * ScreenSize;
    }

    /// <summary>
    /// Entries that are null by the time they are popped are discarded. The result is null when the
    /// template does not exist, and the callers then show nothing.
    /// </summary>
    private RectTransform? Take(Stack<RectTransform> free, string template)
    {
        while (free.TryPop(out var kept))
        {
            if (kept == null) continue;
            kept.GameObject.SetActive(true);
            return kept;
        }
        if (!Templates.Exists(template)) return null;
        var made = Templates.Instantiate(template, Transform);
        var rect = UiObjects.RectOf(made);
        // Anchoring to the parent's bottom left corner makes AnchoredPosition use the same origin
        // as DamageDirection and the scaled viewport point.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        return rect;
    }

    private static void Release(Stack<RectTransform> free, RectTransform item)
    {
        if (item == null) return;
        item.GameObject.SetActive(false);
        free.Push(item);
    }

    private static void Expire<T>(List<T> list, Stack<RectTransform> free, float now, Func<T, RectTransform> item, Func<T, float> until)
    {
        // Walking backwards lets RemoveAt shift only entries already checked. An entry whose end
        // time equals now is expired.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (until(list[i]) > now) continue;
            Release(free, item(list[i]));
            list.RemoveAt(i);
        }
    }
}
