using System.Globalization;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Menus;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>The screen over the lobby while it connects or finds a room: a hint, and the map's name when one is chosen.</summary>
public sealed class LoadingViewUI : BaseViewUI
{
    public const string LoadingText = "Loading...";
    /// <summary>The hints' keys are this and a number from 1 to <see cref="HintCount"/>.</summary>
    public const string HintKey = "hint";
    public const int HintCount = 13;

    /// <summary>Carries a <see cref="LocalizedText"/> that translates the hint's key.</summary>
    public TextLabel? hintText;
    public TextLabel? nameMapText;
    /// <summary>The map-name group, hidden when no map is chosen.</summary>
    public Brickfire.Engine.SceneObject? labelNameMap;

    public static string HintKeyOf(int number) => HintKey + number.ToString(CultureInfo.InvariantCulture);

    public void Show(MapData? map)
    {
        hintText?.GameObject.GetComponent<LocalizedText>()?.Localize(HintKeyOf(1 + MatchServices.Game.Random.Index(HintCount)));
        if (nameMapText != null) nameMapText.Text = map?.mapName ?? "";
        labelNameMap?.SetActive(map != null);
        Show();
    }
}
