/*
 * Turns a piece of advert art into a ready widget tree and returns the view component that runs
 * it. Both public builders start with Screen, which makes the canvas and puts the view on it, then
 * add widgets from back to front and store in the view's fields those it changes later. Nothing is
 * kept here between calls: timing, animation and the closed notice belong to the view, and the
 * caller subscribes to its events after the builder returns.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using static Brickfire.Game.Widgets.HudLayout;

namespace Brickfire.Game.Services.Adverts;

/// <summary>
/// Builds the house adverts, each on its own canvas above everything else, from the game's own
/// pictures: a map picture over the whole screen, a headline on the picture's dark lower band,
/// and the close button top-right.
/// </summary>
public static class HouseAdvertViews
{
    public const string CanvasName = "Advert";
    public const int SortOrder = 100;
    /// <summary>
    /// RewardedVideoViewUI.Animate also uses this for its wrap distance, so icons drawn at another
    /// size would no longer match the margin they leave and enter by.
    /// </summary>
    public const float IconSize = 96;

    private const string BrandText = "BRICKFIRE";
    private const string AdvertTag = "AD";
    private static readonly Color CloseColour = Color.FromBytes(200, 70, 60);
    private static readonly Color BandColour = new(0.04f, 0.05f, 0.07f, 0.82f);

    public static InterstitialViewUI BuildInterstitial(HouseAdvertArt art, float closeDelay)
    {
        var (view, root) = Screen<InterstitialViewUI>();
        view.closeDelay = closeDelay;
        var picture = UiObjects.CreateStretched(root, "Picture").GameObject.AddComponent<Image>();
        picture.Sprite = art.Picture;
        // Lets clicks fall through to the canvas's black image, which catches them.
        picture.RaycastTarget = false;
        Brand(root);
        Headline(root, art, new Vector2(48, 24));
        view.countdownText = Text(root, "CountdownText", "", 26, TopRight, new Vector2(-30, -34), new Vector2(220, 40), TextAnchor.MiddleRight);
        view.closeButton = CloseButton(root, view);
        // Hidden because the countdown fills the same corner. Nothing here shows it again; that is
        // left to the view, which holds both the button and the delay.
        view.closeButton.GameObject.SetActive(false);
        return view;
    }

    public static RewardedVideoViewUI BuildRewardedVideo(HouseAdvertArt art, float length)
    {
        var (view, root) = Screen<RewardedVideoViewUI>();
        // A length of zero or less counts as fully played at the first Refresh, which earns the
        // reward at once.
        view.length = length;
        // Wider than the screen so the slow pan never shows an edge.
        var picture = UiObjects.Create<Image>(root, "Picture");
        picture.Sprite = art.Picture;
        picture.RaycastTarget = false;
        picture.RectTransform.AnchorMin = Vector2.Zero;
        picture.RectTransform.AnchorMax = Vector2.One;
        // On stretched anchors this is added to the screen's size: 2 * 80 + 40 = 200 wider, so 100
        // a side against a pan of 80 each way leaves 20 to spare.
        picture.RectTransform.SizeDelta = new Vector2(2 * RewardedVideoViewUI.PanDistance + 40, 90);
        view.picture = picture.RectTransform;

        view.iconStrip = Group(root, "IconStrip", LeftMiddle, new Vector2(0, 40), new Vector2(0, IconSize));
        // Stretches the zero-width strip across the screen; Animate reads that width to space and
        // wrap the icons.
        view.iconStrip.AnchorMax = new Vector2(1, 0.5f);
        view.iconStrip.Pivot = new Vector2(0, 0.5f);
        foreach (var item in art.Icons)
        {
            var icon = Icon(view.iconStrip, item, item, IconSize);
            // All icons start on one spot; the first Refresh spreads them out.
            Pin(icon.RectTransform, LeftMiddle, Vector2.Zero, new Vector2(IconSize, IconSize));
            view.icons.Add(icon.RectTransform);
        }

        // The picture's own dark band is too low for the headline and the bar: darken more of it.
        var band = UiObjects.Create<Image>(root, "Band");
        band.Color = new Color(BandColour.R, BandColour.G, BandColour.B, 0.6f);
        band.RaycastTarget = false;
        Pin(band.RectTransform, BottomLeft, Vector2.Zero, new Vector2(0, 250));
        band.RectTransform.AnchorMax = new Vector2(1, 0);
        Brand(root);
        Headline(root, art, new Vector2(48, 96));
        view.statusText = Text(root, "StatusText", "", 26, BottomRight, new Vector2(-48, 76), new Vector2(560, 40), TextAnchor.MiddleRight);
        var bar = UiKit.Bar(root, "ProgressBar", new Vector2(0, 24), ExperienceColour);
        // With the right anchor moved to the far edge below, -96 leaves a 48 margin on both sides:
        // 1824 wide on a 1920 screen.
        var barRect = Pin(bar.GetComponent<RectTransform>()!, BottomLeft, new Vector2(48, 40), new Vector2(-96, 24));
        barRect.AnchorMax = new Vector2(1, 0);
        bar.Value = 0;
        view.progressBar = bar;
        // Usable from the start, unlike the interstitial's: closing early raises closed without
        // completed.
        view.closeButton = CloseButton(root, view);
        return view;
    }

    // A black screen that catches every click, so nothing behind the advert reacts.
    private static (T View, RectTransform Root) Screen<T>() where T : AdvertViewUI, new()
    {
        // The view sits on the canvas object itself, so destroying its GameObject on Close removes
        // the whole advert.
        var canvas = UiObjects.CreateCanvas(CanvasName, SortOrder);
        canvas.GameObject.AddComponent<Image>().Color = Color.Black;
        return (canvas.GameObject.AddComponent<T>(), UiObjects.RectOf(canvas.GameObject));
    }

    private static void Brand(RectTransform root)
    {
        var tag = UiKit.Panel(root, "Brand", new Vector2(250, 48), BandColour);
        Pin(tag.RectTransform, TopLeft, new Vector2(24, -24), new Vector2(250, 48));
        var brand = Text(tag, "BrandText", BrandText, 28, LeftMiddle, new Vector2(16, 0), new Vector2(170, 40), TextAnchor.MiddleLeft, UiKit.ButtonColour);
        brand.FontStyle = FontStyle.Bold;
        var badge = UiKit.Panel(tag, "AdTag", new Vector2(50, 30), UiKit.ButtonColour);
        badge.CornerRadius = 8;
        Pin(badge.RectTransform, RightMiddle, new Vector2(-10, 0), new Vector2(50, 30));
        UiKit.Label(badge, "AdTagText", AdvertTag, 20, TextAnchor.MiddleCenter, Color.FromBytes(40, 30, 10)).FontStyle = FontStyle.Bold;
    }

    /// <summary>
    /// The small line goes at the given point and the headline 44 above it. The video passes a
    /// height of 96 to clear its progress bar, which ends at 40 + 24 = 64.
    /// </summary>
    private static void Headline(RectTransform root, HouseAdvertArt art, Vector2 at)
    {
        var headline = Text(root, "HeadlineText", art.Headline, 56, BottomLeft, at + new Vector2(0, 44), new Vector2(900, 70), TextAnchor.MiddleLeft);
        headline.FontStyle = FontStyle.Bold;
        Text(root, "LineText", art.Line, 28, BottomLeft, at, new Vector2(900, 40), TextAnchor.MiddleLeft, UiKit.DimTextColour);
    }

    private static Button CloseButton(RectTransform root, AdvertViewUI view)
    {
        var button = TouchButton(root, "CloseButton", TopRight, new Vector2(-24, -24), 60, null, "X");
        button.GetComponent<Image>()!.Color = CloseColour;
        // Close raises the closed notice before destroying the screen, and a second click does
        // nothing.
        button.OnClick.AddListener(view.Close);
        return button;
    }
}
