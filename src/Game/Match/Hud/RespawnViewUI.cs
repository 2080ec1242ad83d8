using Brickfire.Engine.UI;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Match.Hud;

/// <summary>The respawn menu's panel: who killed the local player, and with what.</summary>
public sealed class RespawnViewUI : BaseViewUI
{
    public TextLabel? enemyText;
    public TextLabel? weaponText;

    /// <summary>The killer's name is another player's text: cut and escaped here.</summary>
    public void SetMessage(string? killerNick, string? weaponName)
    {
        if (enemyText != null) enemyText.Text = HudText.Nickname(killerNick);
        if (weaponText != null) weaponText.Text = weaponName ?? "";
    }
}
