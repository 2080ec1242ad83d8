using System.Numerics;

namespace Brickfire.Engine.UI;

/// <summary>
/// The root of a user interface: covers the screen, scaled from a reference resolution so a layout
/// made for 1280 x 720 fits any window. Canvases draw in ascending <see cref="SortOrder"/>; a canvas
/// below another canvas is part of it.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280, 720);

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 follows the width, 1 the height, between them a blend of both (in log scale).</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>False keeps one canvas unit per screen pixel.</summary>
    public bool ScaleWithScreen { get; set; } = true;

    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (!ScaleWithScreen || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1f;
            var logWidth = MathF.Log2(UiScreen.Width / ReferenceResolution.X);
            var logHeight = MathF.Log2(UiScreen.Height / ReferenceResolution.Y);
            var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Pow(2, logWidth + (logHeight - logWidth) * match);
        }
    }

    /// <summary>The whole screen in canvas units.</summary>
    public UiRect RootRect
    {
        get
        {
            var scale = ScaleFactor;
            return new UiRect(0, 0, UiScreen.Width / scale, UiScreen.Height / scale);
        }
    }

    /// <summary>The outermost canvas above (or on) an object, or null when it is on none.</summary>
    public static Canvas? RootOf(SceneObject obj)
    {
        Canvas? found = null;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<Canvas>();
            if (c != null) found = c;
        }
        return found;
    }

    /// <summary>Active root canvases of the loaded scenes, bottom first (the order they draw in).</summary>
    public static List<Canvas> ActiveRoots()
    {
        var roots = new List<Canvas>();
        foreach (var c in SceneObject.FindAll<Canvas>())
            if (c.IsActiveAndEnabled && RootOf(c.GameObject) == c) roots.Add(c);
        // A stable sort keeps hierarchy order between canvases of equal sort order.
        return roots.OrderBy(c => c.SortOrder).ToList();
    }
}
