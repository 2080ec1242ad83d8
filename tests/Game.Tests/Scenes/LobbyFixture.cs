using Brickfire.Engine;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Prefs;
using Brickfire.Engine.UI;
using Brickfire.Game.Menus;
using Brickfire.Game.Menus.Dialogs;
using Brickfire.Game.Persistence;
using Brickfire.Game.Persistence.Purchases;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Progression.Timers;
using Brickfire.Game.Scenes;
using Brickfire.Game.Scenes.Lobby;
using Brickfire.Game.Tests.MatchSpine;
using Brickfire.Net;

namespace Brickfire.Game.Tests.Scenes;

/// <summary>
/// The real lobby on the in-memory server, in a data folder of its own that starts empty, as a new
/// install's first start: preferences, owned items and timers fresh, the preferences written to
/// the folder as the game does so that a restart reads what was saved.
/// </summary>
public abstract class LobbyFixture : MatchSpineFixture, IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("brickfire-lobby-").FullName;
    private readonly string _previousData = App.DataPath;

    protected LobbyFixture()
    {
        App.SetDataPath(_data);
        Prefs.Reload();
        Prefs.DeleteAll();
        CacheUtil.Clear();
        PurchaseManager.Clear();
        GameClock.Reset();
        TimeManager.ForgetCaches();
        LaunchManager.NewProcess();
        Services.SavePreferences = Prefs.Save;
        // As the game's launcher installs it.
        Services.Progression = new ProfileProgression();
        LobbySceneManager.Link = new LobbyLink(Game, () => Game.Connect(new NetSettings()), "memory");
        SceneManager.Register(GameScenes.LobbyBuildIndex, GameScenes.LobbySceneName, LobbyScene.Build);
    }

    protected static LobbySceneManager Lobby => LobbySceneManager.Instance!;

    protected static List<DialogBase> OpenDialogs() => SceneObject.FindAll<DialogBase>().Where(d => d != null).ToList();

    /// <summary>Loads the lobby and runs until it waits for the terms or shows its menu.</summary>
    protected void OpenLobby()
    {
        SceneManager.LoadScene(GameScenes.LobbyBuildIndex);
        Step(5);
        StepUntil(() => Lobby.AwaitingTerms || Lobby.mainMenu!.ActiveSelf, "the lobby");
    }

    /// <summary>Clicks Accept in the terms dialog and runs until the lobby is connected and its menu shows.</summary>
    protected void AcceptTerms()
    {
        var terms = Assert.Single(OpenDialogs());
        terms.buttonsContainer!.Transform.Children
            .Select(c => c.GameObject.GetComponent<Button>()!)
            .Single(b => b.GameObject.GetComponentInChildren<TextLabel>()!.Text == TermsOfUseDialog.Accept)
            .OnClick.Invoke();
        StepUntil(() => Game.IsConnected && Lobby.mainMenu!.ActiveSelf, "the lobby connected");
    }

    /// <summary>A button of the lobby's navigation, by its object name.</summary>
    protected static Button NavigationButton(string name) => SceneObject.Find(name)!.GetComponent<Button>()!;

    public new void Dispose()
    {
        LobbySceneManager.Link = null;
        LobbyNotice.Lines = static () => [];
        base.Dispose();
        GameClock.Reset();
        TimeManager.ForgetCaches();
        CacheUtil.Clear();
        PurchaseManager.Clear();
        App.SetDataPath(_previousData);
        Prefs.Reload();
        try { Directory.Delete(_data, true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
