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
        WokenCanvases.RemoveAll(c => c.IsDestroyed);
        var roots = new List<Canvas>();
        foreach (var c in WokenCanvases)
            if (c.IsActiveAndEnabled && c.GameObject.Scene is { } scene && SceneManager.IsLoaded(scene) && RootOf(c.GameObject) == c)
                roots.Add(c);
        // Hierarchy order between canvases of equal sort order, as a walk of the scenes would meet them.
        roots.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : CompareHierarchy(a.Transform, b.Transform));
        return roots;
    }

    // The interface asks for its canvases several times a frame; a search of every object each time was a main-thread cost.
    private static readonly List<Canvas> WokenCanvases = new();

    protected internal override void Awake() => WokenCanvases.Add(this);

    // Without building paths: the frame's three lookups sort every time.
    private static int CompareHierarchy(Transform a, Transform b)
    {
        if (ReferenceEquals(a, b)) return 0;
        // The active scene's objects come before those kept across loads.
        var kept = SceneManager.IsKept(a.GameObject.Scene).CompareTo(SceneManager.IsKept(b.GameObject.Scene));
        if (kept != 0) return kept;
        int depthA = Depth(a), depthB = Depth(b);
        // No root canvas lies under another, so lifting both to one depth leaves two branches.
        for (; depthA > depthB; depthA--) a = a.Parent!;
        for (; depthB > depthA; depthB--) b = b.Parent!;
        while (a.Parent != b.Parent)
        {
            a = a.Parent!;
            b = b.Parent!;
        }
        return a.SiblingIndex.CompareTo(b.SiblingIndex);
    }

    private static int Depth(Transform t)
    {
        var depth = 0;
        for (var node = t.Parent; node is not null; node = node.Parent) depth++;
        return depth;
    }
}
