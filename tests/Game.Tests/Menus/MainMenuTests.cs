/*
 * Runs the main menu component in a small scene and checks how it edits the player's nick and
 * steps through the skins. The constructor points preferences at a temporary directory, stores a
 * nick and only then loads the scene, so the menu starts from known values. Changes go through the
 * static PlayerManager, which the assertions read next to the widgets.
 */
using Brickfire.Engine;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Prefs;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Persistence;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Scenes.Lobby;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Menus;

public sealed class MainMenuTests : FrameworkFixture, IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brickfire-menu-").FullName;
    /// <summary>
    /// Replaces saving of preferences with a no-op for the lifetime of the test.
    /// </summary>
    private readonly GameServicesScope _services = GameServicesScope.Of(new MatchServices { SavePreferences = static () => { } });
    /// <summary>
    /// Records each skin index the menu hands to its callback, the latest last.
    /// </summary>
    private readonly List<int> _worn = new();
    private MainMenuUI _menu = null!;
    private TextInput _nick = null!;
    private TextLabel _skin = null!;

    public MainMenuTests()
    {
        // The path must be set before the reload so that preferences come from the new directory.
        // The cache is cleared after them, or it could still answer with old values.
        App.SetDataPath(_dir);
        Prefs.Reload();
        Prefs.DeleteAll();
        CacheUtil.Clear();
        PlayerManager.SetNick("Ana");
        LoadScene(_ =>
        {
            var canvas = UiObjects.CreateCanvas("Menu");
            _nick = UiKit.TextField(canvas, "Nick", "", new System.Numerics.Vector2(200, 40));
            _skin = UiKit.Label(canvas, "Skin", "");
            _menu = new SceneObject("MainMenu").AddComponent<MainMenuUI>();
            _menu.nickField = _nick;
            _menu.skinText = _skin;
            _menu.skinShown = _worn.Add;
        });
        Frames(1);
    }

    /// <summary>
    /// Hides the base method, but the class lists IDisposable again, so disposal through the
    /// interface arrives here. The base runs first, and the directory is deleted last.
    /// </summary>
    public new void Dispose()
    {
        base.Dispose();
        CacheUtil.Clear();
        _services.Dispose();
        Directory.Delete(_dir, true);
    }

    [Theory]
    [InlineData("Bob", "Bob", "Bob")]
    [InlineData(" Bob", "", "Ana")]
    [InlineData("", "", "Ana")]
    public void ANameStartingWithSpaceOrEmptyClearsTheFieldAndKeepsTheNick(string typed, string field, string stored)
    {
        Assert.Equal("Ana", _nick.Text);
        // Setting the text triggers the menu's handling. A refused name empties the field, yet
        // that emptying must not overwrite the stored nick.
        _nick.Text = typed;
        Assert.Equal((field, stored), (_nick.Text, PlayerManager.GetNick()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SkinStepsWrapRoundTheCatalogue(bool next)
    {
        // Next from the last skin gives the first; previous from the first gives the last.
        var count = GameDataBase.Instance.skinsList.Count;
        PlayerManager.SetSkin(next ? count - 1 : 0);
        if (next) _menu.NextPlayerSkin(); else _menu.PrevPlayerSkin();
        var want = next ? 0 : count - 1;
        Assert.Equal(want, PlayerManager.GetSkin());
        // The stored index starts at 0 and the label at 1, so index 0 shows as "1/" followed by
        // the count.
        Assert.Equal($"{want + 1}/{count}", _skin.Text);
        Assert.Equal(want, _worn[^1]);
    }
}
