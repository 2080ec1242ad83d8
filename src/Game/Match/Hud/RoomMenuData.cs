using Brickfire.Game.Framework.References;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Match.Hud;

/// <summary>What the three full-screen menus share: a panel found through its reference, and a quit button.</summary>
public abstract class RoomMenuData
{
    /// <summary>The menu's panel, taken from the panel reference by <see cref="Initialize"/>.</summary>
    public BaseViewUI? Panel;

    public ButtonString quitButton = new();

    protected abstract ComponentString PanelReference { get; }

    public virtual void Initialize() => Panel = new ScriptString<BaseViewUI>(PanelReference).Value;
}
