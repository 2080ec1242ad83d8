using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.Rewards;
using Brickfire.Game.Scenes.Lobby;
using static Brickfire.Game.Widgets.HudLayout;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>
/// The lobby's rewards: the rewards screen with the daily and timed lists, their managers with the
/// lobby's reward tables, the reward box on the island with its dialog, and their lobby buttons.
/// </summary>
public static class RewardsBuilder
{
    public const string CanvasName = "Canvas";
    public const string ScreenName = "Rewards";
    public const string EntryTemplate = "RewardEntry";
    public const string RewardsCaption = "Rewards";
    public const string TitleText = "Rewards";
    public const string DailyTitle = "Daily reward";
    public const string TimedTitle = "Timed rewards";
    public const string TakeCaption = "Take";
    public static readonly Vector2 CardSize = new(910, 620);
    public static readonly Vector2 RowSize = new(420, 52);
    private const float RowSpacing = 8;
    private static readonly Color RowColour = Color.FromBytes(44, 52, 70, 235);

    /// <summary>The lobby's seven days; the sequence does not repeat.</summary>
    public static IEnumerable<DailyRewardManager.Data> DailyRewards() =>
    [
        new(1, CurrencyType.GOLD, 100),
        new(2, CurrencyType.GOLD, 150),
        new(3, CurrencyType.DIAMOND, 5),
        new(4, CurrencyType.GOLD, 250),
        new(5, CurrencyType.KEYS, 2),
        new(6, CurrencyType.GOLD, 400),
        new(7, CurrencyType.DIAMOND, 15),
    ];

    /// <summary>The timed rewards of a day, 5, 15, 30 and 60 minutes in.</summary>
    public static IEnumerable<TimeRewardManager.Data> TimeRewards() =>
    [
        new(0, 5, 0, CurrencyType.GOLD, 25),
        new(0, 15, 0, CurrencyType.GOLD, 50),
        new(0, 30, 0, CurrencyType.DIAMOND, 2),
        new(1, 0, 0, CurrencyType.KEYS, 1),
    ];

    public static void Build(LobbyMenu menu)
    {
        var canvas = LobbyScreenStyle.HiddenCanvas(CanvasName);
        var view = BuildScreen(canvas);
        BuildManagers(menu, view);
        menu.Navigation.Add("RewardsButton", RewardsCaption, view.Show);
        LobbyScreens.Register(LobbyScreen.Rewards, view.Show);
        RewardBoxBuilder.Build(canvas, menu);
        canvas.GameObject.SetActive(true);
    }

    /// <summary>The rewards screen, hidden until opened.</summary>
    public static RewardViewUI BuildScreen(Canvas canvas)
    {
        if (!Templates.Exists(EntryTemplate)) Templates.Register(EntryTemplate, BuildEntry);
        var screen = Backdrop(canvas, ScreenName);
        var view = screen.GameObject.AddComponent<RewardViewUI>();
        view.entryTemplate = EntryTemplate;
        var card = LobbyScreenStyle.Card(screen, CardSize, new Vector2(0, -36));
        Text(card, "Title", TitleText, 38, TopCentre, new Vector2(0, -20), new Vector2(500, 50)).FontStyle = FontStyle.Bold;
        // At the bottom: the lobby's settings and quit buttons sit over the card's top corner.
        view.closeButton = LobbyScreenStyle.CloseButton(card, new Vector2(200, 50));
        Pin(view.closeButton.GetComponent<RectTransform>()!, BottomCentre, new Vector2(0, 14), new Vector2(200, 50));
        view.dailyReward.entryContainerTr = Column(card, "DailyReward", DailyTitle, TopLeft, 7);
        view.timeReward.entryContainerTr = Column(card, "TimeReward", TimedTitle, TopRight, 7);
        view.Create();
        screen.GameObject.SetActive(false);
        return view;
    }

    // A title over a list of rows in one half of the card.
    private static RectTransform Column(Image card, string name, string title, Vector2 corner, int rows)
    {
        var x = corner.X < 0.5f ? 23f : -23f;
        Text(card, name + "Title", title, 26, corner, new Vector2(x, -88), new Vector2(RowSize.X, 36)).FontStyle = FontStyle.Bold;
        var list = Group(card, name, corner, new Vector2(x, -134), new Vector2(RowSize.X, rows * (RowSize.Y + RowSpacing)));
        var layout = list.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = RowSpacing;
        return list;
    }

    // Time, currency icon, amount, taken mark and take button, left to right.
    private static SceneObject BuildEntry()
    {
        var row = new SceneObject(EntryTemplate);
        var rect = UiObjects.RectOf(row);
        rect.SizeDelta = RowSize;
        var back = row.AddComponent<Image>();
        back.Color = RowColour;
        back.CornerRadius = 10;
        back.RaycastTarget = false;
        var entry = row.AddComponent<RewardEntry>();
        entry.time_ = Text(rect, "Time", "", 24, LeftMiddle, new Vector2(14, 0), new Vector2(100, 44), TextAnchor.MiddleLeft);
        foreach (var type in Enum.GetValues<CurrencyType>())
            entry.iconList.Add(CurrencyIcon(rect, type, new Vector2(114, 0), 36).GameObject);
        entry.reward = Text(rect, "Reward", "", 26, LeftMiddle, new Vector2(158, 0), new Vector2(84, 44), TextAnchor.MiddleLeft);
        entry.reward.FontStyle = FontStyle.Bold;
        entry.toggle = UiKit.Toggle(rect, "Taken", "", new Vector2(34, 34));
        Pin(entry.toggle.GetComponent<RectTransform>()!, RightMiddle, new Vector2(-142, 0), new Vector2(34, 34));
        // The mark only tells; the player cannot tick it.
        entry.toggle.Interactable = false;
        entry.toggle.DisabledColor = Color.White;
        entry.getButton = UiKit.Button(rect, "GetButton", TakeCaption, new Vector2(120, 42));
        Pin(entry.getButton.GetComponent<RectTransform>()!, RightMiddle, new Vector2(-10, 0), new Vector2(120, 42));
        return row;
    }

    /// <summary>A currency's icon pinned at the left middle of its parent; it lets the pointer through.</summary>
    public static Image CurrencyIcon(Component parent, CurrencyType type, Vector2 offset, float size)
    {
        var icon = UiObjects.Create<Image>(parent, "Icon" + type, new Vector2(size, size));
        icon.Sprite = CurrencyManager.GetCurrencyIcon(type);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        Pin(icon.RectTransform, LeftMiddle, offset, new Vector2(size, size));
        return icon;
    }

    // Under the main menu, the managers start once it shows: after the timers are set up.
    private static void BuildManagers(LobbyMenu menu, RewardViewUI view)
    {
        var managers = new SceneObject("RewardManagers");
        managers.SetActive(false);
        var daily = managers.AddComponent<DailyRewardManager>();
        daily.dataList = DailyRewards().ToList();
        daily.view = view;
        var timed = managers.AddComponent<TimeRewardManager>();
        timed.dataList = TimeRewards().ToList();
        timed.view = view;
        if (menu.Manager.mainMenu is { } mainMenu) managers.Transform.SetParent(mainMenu.Transform, false);
        managers.SetActive(true);
    }
}
