using System.Globalization;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Framework;
using Brickfire.Game.Progression.Profile;
using Brickfire.Net;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>The lobby's main menu: the nick field and the skin steps.</summary>
public sealed class MainMenuUI : SceneSingleton<MainMenuUI>
{
    public TextInput? nickField;
    public TextLabel? skinText;
    /// <summary>Where the nick goes besides the profile (the network's player name); may be absent.</summary>
    public NetClient? client;
    /// <summary>Told the skin index whenever it is shown, so the lobby character can wear it.</summary>
    public Action<int>? skinShown;

    protected override void Start()
    {
        var nick = PlayerManager.GetNick();
        nickField?.OnValueChanged.AddListener(SetPlayerNick);
        if (nick.Length > 0) SetPlayerNick(nick);
        SetPlayerSkin();
    }

    /// <summary>Stores a name that does not start with white space; an empty or such a name clears the field and keeps the stored nick.</summary>
    public void SetPlayerNick(string playerName)
    {
        if (playerName.Length > 0 && char.IsWhiteSpace(playerName[0])) playerName = "";
        if (nickField != null && nickField.Text != playerName) nickField.Text = playerName;
        if (playerName.Length == 0) return;
        PlayerManager.SetNick(playerName);
        if (client != null) client.NickName = playerName;
    }

    public void SetPlayerSkin()
    {
        var skins = SkinCount;
        if (skinText != null) skinText.Text = string.Create(CultureInfo.InvariantCulture, $"{PlayerManager.GetSkin() + 1}/{skins}");
        skinShown?.Invoke(PlayerManager.GetSkin());
    }

    public void NextPlayerSkin() => StepSkin(1);

    public void PrevPlayerSkin() => StepSkin(-1);

    private static int SkinCount => Math.Max(1, GameDataBase.Instance.skinsList.Count);

    private void StepSkin(int by)
    {
        PlayerManager.SetSkin(((PlayerManager.GetSkin() + by) % SkinCount + SkinCount) % SkinCount);
        SetPlayerSkin();
    }
}
