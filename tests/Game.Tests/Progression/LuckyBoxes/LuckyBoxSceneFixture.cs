using Brickfire.Engine;
using Brickfire.Engine.Prefs;
using Brickfire.Engine.UI;
using Brickfire.Game.Menus.Dialogs;
using Brickfire.Game.Persistence.Purchases;
using Brickfire.Game.Progression.LuckyBoxes;
using Brickfire.Game.Progression.Timers;
using Brickfire.Game.Scenes;
using Brickfire.Game.Scenes.Lobby;

namespace Brickfire.Game.Tests.Progression.LuckyBoxes;

/// <summary>The lobby's menu with the lucky boxes as the lobby builds them, over the economy fixture's fresh store and clock.</summary>
public abstract class LuckyBoxSceneFixture : EconomyFixture
{
    protected LuckyBoxSceneFixture()
    {
        EngineLoop.Reset();
        LobbySceneManager.Link = null;
        // Saves really write, so a restart reads back only what was saved.
        Services.SavePreferences = Prefs.Save;
        TimeManager.Initialize(isFirstLaunch: true);
        OpenLobby();
    }

    protected LuckyBoxManager Manager { get; private set; } = null!;
    protected LuckyBoxUI View => Manager.luckyBoxUI!;

    protected void OpenLobby()
    {
        SceneManager.Register(0, "Lobby", _ =>
        {
            SceneFramework.Build();
            Manager = LuckyBoxBuilder.Build(LobbyMenuBuilder.Build(_ => { }, () => { }));
        });
        SceneManager.LoadScene(0);
    }

    /// <summary>As the game closed and started again: only what was saved comes back.</summary>
    protected void RestartGame()
    {
        EngineLoop.Reset();
        Prefs.Reload();
        Restart();
        PurchaseManager.Clear();
        SaveManager.LoadGamePurchases();
        OpenLobby();
    }

    // The strip is looked at at the window's frame rate.
    protected static new void Frames(int count, float dt = 1 / 60f) => EconomyFixture.Frames(count, dt);

    /// <summary>Runs the strip until it stops (a bounded number of frames).</summary>
    protected void RollToEnd(float dt = 1 / 60f)
    {
        for (var i = 0; i < 20_000 && View.isRoll; i++) EngineLoop.Frame(dt);
        Assert.False(View.isRoll, "the strip stopped");
    }

    /// <summary>The lines of every dialog on screen.</summary>
    protected static string[] DialogTexts()
    {
        Frames(1);
        return SceneObject.FindAll<DialogBase>().Where(d => d != null && d.content != null)
            .SelectMany(d => d.content!.Transform.Children.Select(c => c.GameObject.GetComponentInChildren<TextLabel>()!.Text)).ToArray();
    }

    public new void Dispose()
    {
        EngineLoop.Reset();
        base.Dispose();
    }
}
