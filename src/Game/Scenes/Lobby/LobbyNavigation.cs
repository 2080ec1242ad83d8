using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>The lobby's row of screen buttons (arsenal, boxes, rewards, ...): each screen adds its own entry.</summary>
public sealed class LobbyNavigation
{
    public static readonly Vector2 ButtonSize = new(146, 46);
    public static readonly Color ButtonColour = Color.FromBytes(70, 128, 190);

    private readonly RectTransform _row;

    public LobbyNavigation(RectTransform row) => _row = row;

    /// <summary>Adds a button that opens a screen, in the order the screens are built.</summary>
    public Button Add(string name, string caption, Action open)
    {
        var button = UiKit.Button(_row, name, caption, ButtonSize, ButtonColour);
        button.OnClick.AddListener(open);
        return button;
    }
}
