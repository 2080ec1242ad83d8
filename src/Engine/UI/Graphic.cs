using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.UI;

/// <summary>Something drawn on a canvas in its object's rectangle; it can catch the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer ray cast can hit it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Set by a selectable that uses this graphic to show its state (hover, pressed...).</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <summary>The state of the selectable that shows itself through this graphic (a pressed button sinks in).</summary>
    public SelectionState ShownState { get; internal set; } = SelectionState.Normal;

    /// <summary>The colour it draws with: its own colour, the state tint, and the alpha of enclosing groups.</summary>
    public Color DrawColor
    {
        get
        {
            var fade = Fade;
            return new Color(Color.R * StateTint.R, Color.G * StateTint.G, Color.B * StateTint.B, Color.A * fade);
        }
    }

    /// <summary>The alpha the state tint and enclosing groups give, whatever its own colour (an outline round a clear panel uses it).</summary>
    public float Fade => StateTint.A * CanvasGroup.AlphaAt(GameObject);

    public RectTransform RectTransform => UiObjects.RectOf(GameObject);
}
