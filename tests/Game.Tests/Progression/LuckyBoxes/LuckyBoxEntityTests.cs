/*
 * Checks the lobby's lucky box chest and the other ways into its screen: the navigation button and
 * a screen requested on the command line. The tests move Clock and then run frames, because the
 * chest, its labels and its click area are brought up to date by the frame loop. Clicks are made
 * by calling the handlers directly, and the result is read from the view and the key balance.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.LuckyBoxes;
using Brickfire.Game.Progression.Timers;
using Brickfire.Game.Scenes.Lobby;

namespace Brickfire.Game.Tests.Progression.LuckyBoxes;

public sealed class LuckyBoxEntityTests : LuckyBoxSceneFixture
{
    private LuckyBoxEntity Chest => Manager.luckyBoxEntity!;

    /// <summary>
    /// Exactly one of the two labels is expected at a time: the title when a free box is due, the
    /// timer while one is awaited.
    /// </summary>
    private (bool Title, bool Timer) Shown => (Chest.titleText!.GameObject.ActiveSelf, Chest.timerText!.GameObject.ActiveSelf);

    [Fact]
    public void TheChestSaysAFreeBoxIsReadyOrCountsDownToIt()
    {
        Assert.False(Chest.GameObject.ActiveSelf);
        Clock += TimeSpan.FromSeconds(1);
        Frames(1);
        Assert.True(Chest.GameObject.ActiveSelf);
        // The frame before made the chest active; its labels are read only after it has been
        // active for a frame.
        Frames(1);
        Assert.Equal((true, false), Shown);
        Assert.Equal(LuckyBoxEntity.FreeTitle, Chest.titleText!.Text);

        Assert.True(Manager.OnClickOpen(RollType.Common));
        // The free opening began a four-hour wait, so 90 minutes later 02:30:00 is left.
        Clock += TimeSpan.FromMinutes(90);
        Frames(1);
        Assert.Equal((false, true), Shown);
        Assert.Equal("02:30:00", Chest.timerText!.Text);

        // Three more hours make four and a half since the opening, past the wait, so the title
        // returns.
        Clock += TimeSpan.FromHours(3);
        Frames(1);
        Assert.Equal((true, false), Shown);
    }

    [Fact]
    public void TheChestAndTheNavigationButtonOpenTheScreenButNotWhileLoading()
    {
        Frames(1);
        var navigation = SceneObject.FindAll<Button>().Single(b => b.GameObject.Name == "LuckyBoxButton");
        Assert.Equal(LuckyBoxBuilder.NavigationCaption, navigation.GetComponentInChildren<TextLabel>()!.Text);
        navigation.OnClick.Invoke();
        Assert.True(View.IsVisible());
        View.closeButton!.OnClick.Invoke();
        Assert.False(View.IsVisible());

        // While the loading view is up a click on the chest is ignored. The same call works once
        // the view is hidden, which shows that the loading view was what held it back.
        LobbySceneManager.Instance!.loadingView!.Show(null);
        Chest.OnClickLuckyBoxEntity();
        Assert.False(View.IsVisible());
        LobbySceneManager.Instance.loadingView.Hide();
        Chest.OnClickLuckyBoxEntity();
        Assert.True(View.IsVisible());
    }

    [Fact]
    public void TheChestsClickAreaFollowsItOnScreenOnceItShows()
    {
        // The tag lets Camera.Main find this camera. It has to exist before the frame below, which
        // places the click area from the chest's projected position.
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 2, 8);
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        camera.AddComponent<Camera>();
        var area = SceneObject.FindAll<ScreenHitArea>().Single();
        var image = area.GetComponent<Image>()!;
        Frames(1);
        Assert.True(image.RaycastTarget);
        var rect = area.GetComponent<RectTransform>()!;
        var chest = Camera.Main!.WorldToScreenPoint(Chest.Transform.Position);
        // Both in screen pixels from the bottom-left corner.
        Assert.True(rect.ScreenRect.Contains(new Vector2(chest.X, chest.Y)), $"{rect.ScreenRect} holds {chest}");

        // A hidden chest must stop taking clicks, or an unseen area would still open the screen.
        Chest.GameObject.SetActive(false);
        Frames(1);
        Assert.False(image.RaycastTarget);
    }

    [Theory]
    [InlineData(LobbyScreen.LuckyBoxCommon, RollType.Common, 1)]
    [InlineData(LobbyScreen.LuckyBoxRare, RollType.Rare, 3)]
    [InlineData(LobbyScreen.LuckyBoxEpic, RollType.Epic, 7)]
    public void TheCommandLineOpensEachBoxWithThePlayersOwnKeysOnly(LobbyScreen screen, RollType box, int price)
    {
        // The free common box is not due: every box costs keys.
        TimeManager.LuckyBox.Time_SetWaitTime(TimeSpan.FromHours(1));
        // One key short of the price: the screen still opens, but nothing rolls and the balance is
        // untouched.
        CurrencyManager.SetCurrency(CurrencyType.KEYS, price - 1);
        Frames(1);
        LobbyScreens.Requested = screen;
        LobbyScreens.OpenRequested();
        Assert.True(View.IsVisible());
        Assert.False(View.isRoll);
        Assert.Equal(price - 1, CurrencyManager.GetCurrency(CurrencyType.KEYS));

        View.Hide();
        CurrencyManager.SetCurrency(CurrencyType.KEYS, price);
        // Requested again for the second run, so the test does not depend on whether the first run
        // used the request up.
        LobbyScreens.Requested = screen;
        LobbyScreens.OpenRequested();
        Assert.True(View.IsVisible() && View.isRoll);
        Assert.Equal(box, Manager.currentRollType);
        // The exact price is enough and leaves nothing, for example 7 - 7 for the epic box.
        Assert.Equal(0, CurrencyManager.GetCurrency(CurrencyType.KEYS));
    }
}
