using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.Offers;
using Brickfire.Game.Scenes.Lobby;
using static Brickfire.Game.Widgets.HudLayout;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>
/// The lobby's offers: the scene's list of offers, the manager that rotates them and the offer
/// screen (a card with the item's picture on the left, discount, time left and the buy button on the
/// right), hidden until its button in the lobby's navigation row opens it.
/// </summary>
public static class OffersMenuBuilder
{
    public const string CanvasName = "OffersCanvas";
    public static readonly Vector2 CardSize = new(700, 470);
    private static readonly Vector2 FrameSize = new(260, 260);
    private static readonly Vector2 BuySize = new(320, 72);
    private static readonly Color FrameColour = Color.FromBytes(44, 54, 76);

    // The scene's offers, in turn: item id, share off the price, hours it stays.
    private static readonly (string Item, float Discount, int Hours)[] SceneOffers =
    [
        ("assault_rifle", 0.25f, 6),
        ("helmet_steel", 0.30f, 4),
        ("sniper_rifle", 0.20f, 8),
        ("vest_kevlar", 0.35f, 5),
        ("triple_rocket", 0.15f, 12),
    ];

    /// <summary>The lobby's offers: built under its main menu, so they start with the menu, after the timers are set up.</summary>
    public static OffersManager Build(LobbyMenu menu)
    {
        var manager = Build(Offers(), menu.Manager.mainMenu!.Transform);
        var view = manager.view!;
        view.openButton = menu.Navigation.Add("OfferButton", OffersTexts.OpenCaption, view.Show);
        LobbyScreens.Register(LobbyScreen.Offer, view.Show);
        return manager;
    }

    /// <summary>The offer screen and, under host, the manager of the given offers.</summary>
    public static OffersManager Build(IEnumerable<OffersManager.Data> offers, Component host)
    {
        var view = BuildScreen();
        var manager = UiObjects.CreateChild(host, "OffersManager").GameObject.AddComponent<OffersManager>();
        manager.dataList.AddRange(offers);
        manager.view = view;
        return manager;
    }

    /// <summary>The scene's offers over the catalogue; an id the catalogue lacks is logged and left out.</summary>
    public static IEnumerable<OffersManager.Data> Offers()
    {
        var catalogue = GameDataBase.Instance;
        foreach (var (id, discount, hours) in SceneOffers)
        {
            GameItemData? item = catalogue.GetWeaponData(id) ?? (GameItemData?)catalogue.GetArmorData(id);
            if (item == null)
            {
                Log.Error($"The catalogue has no weapon or armour {id} to offer");
                continue;
            }
            yield return new OffersManager.Data("offer_" + id, item.GetTitle() + " offer", item, discount, new OfferTime(hours, 0, 0));
        }
    }

    private static OffersMenuUI BuildScreen()
    {
        var canvas = LobbyScreenStyle.HiddenCanvas(CanvasName);
        var screen = Backdrop(canvas, "OffersMenu");
        var view = screen.GameObject.AddComponent<OffersMenuUI>();
        var card = LobbyScreenStyle.Card(screen, CardSize, Vector2.Zero);

        view.titleText = Text(card, "Title", "", 36, TopCentre, new Vector2(0, -22), new Vector2(640, 50));
        view.titleText.FontStyle = FontStyle.Bold;

        var frame = UiKit.Panel(card, "ImageFrame", FrameSize, FrameColour);
        Pin(frame.RectTransform, LeftMiddle, new Vector2(36, 15), FrameSize);
        // Square and a little inside the frame, so any icon fits its height.
        view.image = UiObjects.Create<Image>(frame, "Image", FrameSize - new Vector2(30, 30));
        view.image.PreserveAspect = true;
        view.image.RaycastTarget = false;

        var side = Group(card, "Details", RightMiddle, new Vector2(-36, 15), new Vector2(340, 260));
        view.discountText = Text(side, "Discount", "", 34, TopCentre, new Vector2(0, -10), new Vector2(340, 48),
            colour: ExperienceColour);
        view.discountText.FontStyle = FontStyle.Bold;
        view.timeText = Text(side, "Time", "", 30, TopCentre, new Vector2(0, -70), new Vector2(340, 44));
        BuildBuyButton(side, view);

        var close = LobbyScreenStyle.CloseButton(card, new Vector2(150, 50));
        Pin(close.GetComponent<RectTransform>()!, BottomCentre, new Vector2(0, 20), new Vector2(150, 50));
        close.OnClick.AddListener(view.Close);

        screen.GameObject.SetActive(false);
        canvas.GameObject.SetActive(true);
        return view;
    }

    // The price with the picture of its currency on the left of the caption.
    private static void BuildBuyButton(RectTransform side, OffersMenuUI view)
    {
        view.buyButton = UiKit.Button(side, "BuyButton", "", BuySize);
        Pin(view.buyButton.GetComponent<RectTransform>()!, BottomCentre, new Vector2(0, 10), BuySize);
        view.buyText = view.buyButton.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        view.buyText.RectTransform.Stretch(left: 60);
        view.currencyList = Enum.GetValues<CurrencyType>().Select(type =>
        {
            var icon = UiObjects.Create<Image>(view.buyButton, type + "Icon", new Vector2(44, 44));
            icon.Sprite = CurrencyManager.GetCurrencyIcon(type);
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            Pin(icon.RectTransform, LeftMiddle, new Vector2(22, 0), new Vector2(44, 44));
            return (Image?)icon;
        }).ToArray();
    }
}
