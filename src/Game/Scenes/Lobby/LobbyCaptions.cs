using System.Numerics;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>
/// The game's name across the top of the lobby and the notice lines below it, on the lowest canvas
/// so that dialogs and adverts cover them.
/// </summary>
public static class LobbyCaptions
{
    public const string Title = "BRICKFIRE";
    private static readonly Color TitleColour = Color.FromBytes(255, 196, 64);
    private static readonly Color NoticeColour = Color.FromBytes(255, 236, 200);

    public static void Build()
    {
        var canvas = UiObjects.CreateCanvas("Lobby Captions");
        Caption(canvas, "Title", Title, 100, TitleColour, top: 30, height: 120, FontStyle.Bold);
        // A dark band keeps the notice readable over the bright sky.
        var band = UiObjects.Create<Image>(canvas, "Notice Band");
        band.Color = new Color(0.05f, 0.06f, 0.1f, 0.55f);
        band.RaycastTarget = false;
        TopBand(band.RectTransform, top: 170, height: 90);
        var notice = Caption(canvas, "Notice", "", 28, NoticeColour, top: 180, height: 200, FontStyle.Bold);
        var behaviour = notice.GameObject.AddComponent<LobbyNotice>();
        behaviour.label = notice;
        behaviour.band = band.GameObject;
    }

    private static TextLabel Caption(Canvas canvas, string name, string text, float size, Color colour, float top, float height, FontStyle style)
    {
        var label = UiObjects.Create<TextLabel>(canvas, name);
        TopBand(label.RectTransform, top, height);
        label.Text = text;
        label.FontSize = size;
        label.FontStyle = style;
        label.Color = colour;
        label.Alignment = TextAnchor.UpperCenter;
        label.RichText = false;
        label.Shadow = true;
        return label;
    }

    // Full width, a given distance below the top of the screen.
    private static void TopBand(RectTransform rect, float top, float height)
    {
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, height);
        rect.AnchoredPosition = new Vector2(0, -top);
    }
}
