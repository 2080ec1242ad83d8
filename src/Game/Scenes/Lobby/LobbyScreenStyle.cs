using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using static Brickfire.Game.Widgets.HudLayout;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>
/// What the lobby's screens (arsenal, boxes, rewards, quests, offers) share: their canvas above the
/// menu, the card they sit on, the secondary colour and the close button.
/// </summary>
public static class LobbyScreenStyle
{
    /// <summary>Above the lobby menu (10), below the balances (25), the settings (30) and the overlay (40).</summary>
    public const int SortOrder = 20;

    public const string CloseCaption = "Close";

    /// <summary>Buttons that are not the screen's main action, and unchosen tabs.</summary>
    public static readonly Color SecondaryColour = Color.FromBytes(90, 110, 150);

    /// <summary>A screen's canvas, built inactive so every component wakes with its fields already set.</summary>
    public static Canvas HiddenCanvas(string name)
    {
        var canvas = UiObjects.CreateCanvas(name, SortOrder);
        canvas.GameObject.SetActive(false);
        return canvas;
    }

    /// <summary>The screen's card, pinned to the centre (offset down to clear the balances).</summary>
    public static Image Card(Component screen, Vector2 size, Vector2 offset)
    {
        var card = UiKit.Panel(screen, "Card", size, OpaquePanelColour);
        Pin(card.RectTransform, Centre, offset, size);
        return card;
    }

    public static Button CloseButton(Component parent, Vector2 size) =>
        UiKit.Button(parent, "CloseButton", CloseCaption, size, SecondaryColour);
}
