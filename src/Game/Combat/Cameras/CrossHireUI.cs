using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Combat.Cameras;

/// <summary>
/// The four-bar crosshair of the HUD. Each shot pushes the bars apart (<see cref="AddForce"/>) and
/// they close again by <see cref="forceConst"/> a frame; the weapon's spread keeps them apart at
/// rest by as much of the screen as its shots may stray. Over an enemy the bars turn red.
/// </summary>
public sealed class CrossHireUI : Behaviour
{
    public static readonly Color EnemyColour = Color.Red;
    public static readonly Color NeutralColour = Color.White;

    public RectTransform? leftRect;
    public RectTransform? rightRect;
    public RectTransform? upRect;
    public RectTransform? bottomRect;
    public SceneObject? hitMarker;
    public List<Graphic> imageList = new();

    public Vector2 leftPos;
    public Vector2 rightPos;
    public Vector2 upPos;
    public Vector2 bottomPos;

    public float forceMax = 50f;
    public float forceConst = 0.5f;
    public float forceVariable;

    // Rest gap of the weapon in hand, in canvas units: x for the side bars, y for the upper and lower.
    private Vector2 _spreadGap;

    protected override void Start()
    {
        leftPos = Rest(leftRect);
        rightPos = Rest(rightRect);
        upPos = Rest(upRect);
        bottomPos = Rest(bottomRect);
    }

    /// <summary>Spreads the bars; a ranged shot adds 5.</summary>
    public void AddForce(float force)
    {
        if (float.IsFinite(force)) forceVariable += force;
    }

    /// <summary>
    /// Opens the bars at rest by the weapon's spread, a fraction of the screen on each axis (the
    /// random deviation of the weapon's shots), so the crosshair shows where they can land.
    /// </summary>
    public void ShowWeaponSpread(Vector2 spread)
    {
        var canvas = leftRect?.Canvas?.RootRect.Size ?? Canvas.DefaultReferenceResolution;
        _spreadGap = new Vector2(Fraction(spread.X) * canvas.X, Fraction(spread.Y) * canvas.Y);
        Place();
    }

    /// <summary>Colours every image of the crosshair: red over an enemy, white otherwise.</summary>
    public void ChangeCrossFireColor(Color color)
    {
        foreach (var image in imageList)
            if (image != null) image.Color = color;
    }

    /// <summary>Shows or hides the hit marker.</summary>
    public void SetHitMarker(bool shown) => hitMarker?.SetActive(shown);

    protected override void Update()
    {
        if (forceVariable <= 0f) return;
        // Never below zero, so the bars do not cross inward on the last frame of closing.
        forceVariable = Math.Max(0f, Math.Min(forceMax, forceVariable - forceConst));
        Place();
    }

    private void Place()
    {
        var x = forceVariable + _spreadGap.X;
        var y = forceVariable + _spreadGap.Y;
        Move(leftRect, new Vector2(leftPos.X - x, 0f));
        Move(rightRect, new Vector2(rightPos.X + x, 0f));
        Move(upRect, new Vector2(0f, upPos.Y + y));
        Move(bottomRect, new Vector2(0f, bottomPos.Y - y));
    }

    private static float Fraction(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;

    private static Vector2 Rest(RectTransform? bar) => bar == null ? Vector2.Zero : bar.AnchoredPosition;

    private static void Move(RectTransform? bar, Vector2 position)
    {
        if (bar != null) bar.AnchoredPosition = position;
    }
}
