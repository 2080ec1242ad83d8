using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Scenes.Lobby.Arsenal;

/// <summary>A row of tabs that shows which one is chosen: that tab in the chosen colour, the others in the plain one.</summary>
public sealed class TabStrip
{
    private readonly List<Image> _tabs = [];
    private readonly Color _chosen;
    private readonly Color _plain;

    public TabStrip(Color chosen, Color plain) => (_chosen, _plain) = (chosen, plain);

    public void Add(Button tab)
    {
        if (tab.GameObject.GetComponent<Image>() is { } face) _tabs.Add(face);
    }

    public void Choose(int index)
    {
        for (var i = 0; i < _tabs.Count; i++)
            if (_tabs[i] != null) _tabs[i].Color = i == index ? _chosen : _plain;
    }
}
