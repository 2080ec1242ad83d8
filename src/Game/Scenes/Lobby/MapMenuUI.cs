/*
 * Fills the lobby's two lists from GameDataBase and remembers which mode and map are chosen. Start
 * makes the mode buttons and chooses the first; SelectMode then rebuilds the map buttons for that
 * mode and passes the first to SelectMap. LobbySceneManager.RunGame reads both choices and does
 * nothing while either is null.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>The lobby's mode list and the list of maps that offer the chosen mode; play takes the two choices.</summary>
public sealed class MapMenuUI : Behaviour
{
    public static readonly Color ChosenColour = UiKit.ButtonColour;
    public static readonly Color OtherColour = Color.FromBytes(70, 84, 110);
    /// <summary>
    /// LobbyMenuBuilder also sizes the two lists from this.
    /// </summary>
    public static readonly Vector2 EntrySize = new(260, 48);

    public RectTransform? mapModesListViewTransform;
    public RectTransform? mapsListViewTransform;

    public ModeData? SelectedMode { get; private set; }
    /// <summary>
    /// Null until a mode with at least one map is chosen.
    /// </summary>
    public MapData? SelectedMap { get; private set; }

    private readonly List<(ModeData Mode, Button Button)> _modes = new();
    private readonly List<(MapData Map, Button Button)> _maps = new();

    protected override void Start()
    {
        if (mapModesListViewTransform == null) return;
        foreach (var mode in GameDataBase.Instance.modeDataList)
        {
            var button = UiKit.Button(mapModesListViewTransform, "Mode " + mode.type, mode.title, EntrySize, OtherColour);
            button.OnClick.AddListener(() => SelectMode(mode));
            _modes.Add((mode, button));
        }
        if (_modes.Count > 0) SelectMode(_modes[0].Mode);
    }

    /// <summary>Chooses a mode and lists the maps that offer it, the first of them chosen.</summary>
    public void SelectMode(ModeData mode)
    {
        SelectedMode = mode;
        foreach (var (m, button) in _modes) Paint(button, m == mode);
        // The old buttons go before the list is cleared, since it holds the references needed to
        // destroy them.
        foreach (var (_, button) in _maps) Destroy(button.GameObject);
        _maps.Clear();
        // Without this, a mode that no map offers would keep the previous mode's map, and play
        // would start a pair that does not fit.
        SelectedMap = null;
        if (mapsListViewTransform == null) return;
        // Modes are matched by type, so a map's entry need not be the same object as the one in
        // the mode list.
        foreach (var map in GameDataBase.Instance.mapsDataList.Where(m => m.avaliableModes.Any(o => o.type == mode.type)))
        {
            var button = UiKit.Button(mapsListViewTransform, "Map " + map.sceneName, map.mapName, EntrySize, OtherColour);
            button.OnClick.AddListener(() => SelectMap(map));
            _maps.Add((map, button));
        }
        if (_maps.Count > 0) SelectMap(_maps[0].Map);
    }

    public void SelectMap(MapData map)
    {
        SelectedMap = map;
        foreach (var (m, button) in _maps) Paint(button, m == map);
    }

    /// <summary>The choices by name, as the command line and tests give them; false when the pair is not offered.</summary>
    public bool Select(string sceneName, string modeName)
    {
        // Finds nothing until Start has filled the modes. Both names must match exactly, including
        // case.
        var mode = _modes.Select(m => m.Mode).FirstOrDefault(m => m.type.ToString() == modeName);
        if (mode == null) return false;
        SelectMode(mode);
        var map = _maps.Select(m => m.Map).FirstOrDefault(m => m.sceneName == sceneName);
        // The mode has already changed by now, so a false here leaves the new mode chosen with its
        // first map, if it has one.
        if (map == null) return false;
        SelectMap(map);
        return true;
    }

    private static void Paint(Button button, bool chosen)
    {
        if (button.GameObject.GetComponent<Image>() is { } face) face.Color = chosen ? ChosenColour : OtherColour;
    }
}
