/*
 * Builds the room browser by hand: camera, title, column header, scroll list, empty notice, status
 * line and back button, all under one canvas. Build hands the list, the labels and the Entry
 * method to an AdminSceneManager, which from then on makes the rows and writes the texts as the
 * server's room list changes. The header and every room row go through Row, so both share the same
 * column fractions.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using static Brickfire.Game.Widgets.HudLayout;

namespace Brickfire.Game.Scenes.Rooms;

/// <summary>The room browser's scene: a list of the server's rooms over a plain sky, and a way back to the lobby.</summary>
public static class RoomBrowserScene
{
    public const string SceneName = "Rooms";
    public const string BackCaption = "Back";
    public const string EmptyText = "No rooms yet";
    public const string EmptyHint = "Rooms show here as soon as someone starts a match.";
    /// <summary>
    /// Row widths derive from this: the header is 1000 - 40 = 960 wide and each room row 1000 - 16
    /// = 984.
    /// </summary>
    private static readonly Vector2 ListSize = new(1000, 480);
    /// <summary>
    /// Column edges as fractions of the row's width, one more than there are cells: cell 1 (the
    /// map) runs from 0.34 to 0.58.
    /// </summary>
    private static readonly float[] Columns = [0f, 0.34f, 0.58f, 0.82f, 1f];

    public static void Build(Scene scene)
    {
        SceneFramework.Build();
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.AddComponent<Camera>().SkyColour = Color.FromBytes(40, 60, 100);

        var canvas = UiObjects.CreateCanvas("Rooms");
        // The canvas stays inactive until the last line, so the manager's fields are all set
        // before its object becomes active; with no list or template it would drop the rooms it is
        // told of.
        canvas.GameObject.SetActive(false);
        Text(canvas, "Title", "ROOMS", 56, TopCentre, new Vector2(0, -24), new Vector2(600, 70), colour: Color.FromBytes(255, 196, 64)).FontStyle = FontStyle.Bold;
        var header = Group(canvas, "Header", TopCentre, new Vector2(0, -110), new Vector2(ListSize.X - 40, 30));
        Row(header, "Name", "Map", "Mode", "Players", UiKit.TextColour);
        var list = UiKit.ScrollList(canvas, "RoomList", ListSize);
        Pin(list.GetComponent<RectTransform>()!, TopCentre, new Vector2(0, -146), ListSize);
        var manager = canvas.GameObject.AddComponent<AdminSceneManager>();
        manager.roomListView = list.Content;
        manager.roomInfoEntryTemplate = Entry;
        manager.emptyText = Text(canvas, "Empty", EmptyText, 34, TopCentre, new Vector2(0, -330), new Vector2(900, 50));
        manager.emptyText.FontStyle = FontStyle.Bold;
        // A child of the empty notice, so the manager shows and hides both with one call.
        Text(manager.emptyText, "Hint", EmptyHint, 20, BottomCentre, new Vector2(0, -44), new Vector2(900, 30), colour: Color.FromBytes(200, 210, 230));
        manager.emptyText.GameObject.SetActive(false);
        manager.statusText = Text(canvas, "Status", "", 20, BottomLeft, new Vector2(30, 30), new Vector2(800, 40), TextAnchor.MiddleLeft);
        var back = UiKit.Button(canvas, "BackButton", BackCaption, new Vector2(180, 56));
        Pin(back.GetComponent<RectTransform>()!, BottomRight, new Vector2(-30, 24), new Vector2(180, 56));
        back.OnClick.AddListener(() => SceneManager.LoadScene(GameScenes.LobbyBuildIndex));
        canvas.GameObject.SetActive(true);
    }

    /// <summary>
    /// The row comes back blank: the manager fills it through Show and adds the click that joins.
    /// The entry sits on the button's own object, so destroying that object removes the whole row.
    /// </summary>
    private static (RoomInfoEntry, Button) Entry(RectTransform list)
    {
        var button = UiKit.Button(list, "Room", "", new Vector2(ListSize.X - 16, 50), Color.FromBytes(70, 84, 110));
        var entry = button.GameObject.AddComponent<RoomInfoEntry>();
        (entry.roomName, entry.sceneName, entry.gameMode, entry.playerCount) = Row(UiObjects.RectOf(button.GameObject), "", "", "", "", UiKit.TextColour);
        return (entry, button);
    }

    /// <summary>
    /// The order name, map, mode, players is held by position alone; the header call and Entry's
    /// assignment must change together with it.
    /// </summary>
    private static (TextLabel, TextLabel, TextLabel, TextLabel) Row(RectTransform parent, string a, string b, string c, string d, Color colour)
    {
        TextLabel Cell(int i, string text)
        {
            var label = UiKit.Label(parent, "Cell" + i, text, 22, TextAnchor.MiddleLeft, colour);
            Column(label.RectTransform, Columns[i], Columns[i + 1]);
            // A small inset keeps the text off the row's rounded edge.
            label.RectTransform.SizeDelta = new Vector2(-16, 0);
            label.RectTransform.AnchoredPosition = new Vector2(8, 0);
            label.Shadow = true;
            return label;
        }
        return (Cell(0, a), Cell(1, b), Cell(2, c), Cell(3, d));
    }
}
