using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Prefs;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Preview;
using Brickfire.Game.Scenes.Lobby.Arsenal;
using Brickfire.Game.Scenes.Match;
using Brickfire.Game.Services.Analytics;
using Brickfire.Game.Tests.Progression;

namespace Brickfire.Game.Tests.Menus.Arsenal;

/// <summary>A fresh profile and a scene with the lobby character and the arsenal beside it, hidden until a test opens it.</summary>
public abstract class ArsenalFixture : EconomyFixture, IDisposable
{
    protected ArsenalFixture()
    {
        EngineLoop.Reset();
        AnalyticsManager.Reset();
        MatchTemplates.Register();
        SceneManager.Register(0, "Lobby", _ =>
        {
            Character = LobbyPreviewBuilder.BuildBody(Vector3.Zero, Quaternion.Identity);
            Menu = ArsenalMenuBuilder.Build(Character);
        });
        SceneManager.LoadScene(0);
        Frames(1);
    }

    protected LobbyCharacterEntity Character { get; private set; } = null!;

    protected ArsenalMenuUI Menu { get; private set; } = null!;

    protected static GameDataBase Catalogue => GameDataBase.Instance;

    /// <summary>The listed items, top to bottom.</summary>
    protected string[] Rows => Menu.arsenalEntryList.Select(e => e.data!.id).ToArray();

    protected ArsenalEntry Row(string id) => Menu.arsenalEntryList.Single(e => e.data!.id == id);

    protected void PressAction()
    {
        Menu.itemButton!.OnClick.Invoke();
        Frames(1);
    }

    /// <summary>Presses the tab of that caption in the panel.</summary>
    protected void PressTab(string caption)
    {
        var tab = Menu.GameObject.GetComponentsInChildren<Button>(true).Single(b => ArsenalMenuUI.CaptionOf(b)?.Text == caption);
        tab.OnClick.Invoke();
        Frames(1);
    }

    public new void Dispose()
    {
        AnalyticsManager.Reset();
        EngineLoop.Reset();
        // What was equipped here must not follow later tests, which share the store.
        Prefs.DeleteAll();
        base.Dispose();
        GC.SuppressFinalize(this);
    }
}
