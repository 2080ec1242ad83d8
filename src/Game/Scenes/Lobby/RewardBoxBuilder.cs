/*
 * Builds the lobby's reward box from plain coloured boxes and interface widgets, and wires its
 * three parts together. Build creates and configures the manager first, then the dialog, which
 * reads the reward from it, and last the chest, which holds references to both. The dialog is
 * built on the canvas the caller passes in, while the chest is a separate object in the world that
 * is handed to the menu to be shown with it.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Progression.Rewards;
using Brickfire.Game.Scenes.Lobby;
using Brickfire.Game.Widgets;
using static Brickfire.Game.Widgets.HudLayout;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>
/// The reward box: a chest on the lobby's island with its title or time left over it, the dialog
/// that offers the rewarded video, the manager that pays, and the lobby button that opens it.
/// </summary>
public static class RewardBoxBuilder
{
    /// <summary>
    /// Caption of the navigation button; the dialog's heading has its own constant, so either can
    /// change alone.
    /// </summary>
    public const string BoxCaption = "Reward Box";
    public const string TitleText = "Free reward!";
    public const string DialogTitle = "Reward Box";
    public const string HintText = "Watch a video to the end to open the box.";
    public const string WatchCaption = "Watch video";
    public static readonly Vector3 BoxPosition = new(-1.4f, 0f, 1.2f);
    public static readonly Vector2 CardSize = new(600, 330);
    private static readonly Color WoodColour = Color.FromBytes(150, 62, 170);
    private static readonly Color BandColour = Color.FromBytes(255, 196, 64);
    private static readonly Color TitleColour = Color.FromBytes(255, 220, 90);

    /// <summary>50 gold, then four hours' wait.</summary>
    public static void Configure(RewardBoxManager manager)
    {
        // BuildDialog picks its currency icon from this reward once, so the reward must be set
        // before the dialog is built; a later change of currency would leave the old icon.
        manager.reward = new Currency(CurrencyType.GOLD, 50);
        manager.delayInHours = 4;
        manager.delayInMinutes = 0;
        manager.delayInSeconds = 0;
    }

    /// <summary>
    /// RewardsBuilder calls this while its canvas is still hidden and activates the canvas
    /// afterwards, by which time the dialog's screen is already off.
    /// </summary>
    public static void Build(Canvas canvas, LobbyMenu menu)
    {
        var manager = new SceneObject("RewardBoxManager").AddComponent<RewardBoxManager>();
        Configure(manager);
        var dialog = BuildDialog(canvas, manager);
        var box = BuildBox(dialog, manager);
        menu.ShowWithMenu(box.GameObject);
        // The button goes through the chest's ClickReward, whereas the screen registered next
        // calls the dialog's Show directly.
        menu.Navigation.Add("RewardBoxButton", BoxCaption, box.ClickReward);
        LobbyScreens.Register(LobbyScreen.RewardBox, dialog.Show);
    }

    /// <summary>The dialog, hidden until the box is clicked while due.</summary>
    public static RewardBoxDialog BuildDialog(Canvas canvas, RewardBoxManager manager)
    {
        // The dialog component sits on the canvas and only its view is the backdrop below, so
        // deactivating that screen leaves the component itself active.
        var dialog = canvas.GameObject.AddComponent<RewardBoxDialog>();
        dialog.manager = manager;
        var screen = Backdrop(canvas, "RewardBoxDialog");
        dialog.view = screen.GameObject.AddComponent<BaseViewUI>();
        // Solid, so the box's title in the world behind does not show through.
        var card = UiKit.Panel(screen, "Card", CardSize, UiKit.PanelColour with { A = 1f });
        Pin(card.RectTransform, Centre, Vector2.Zero, CardSize);
        Text(card, "Title", DialogTitle, 36, TopCentre, new Vector2(0, -20), new Vector2(500, 48)).FontStyle = FontStyle.Bold;
        // The icon takes the first 44 of the group's 300 units and the text starts at 56, so a gap
        // of 12 remains and the text's 244 ends exactly at the group's edge.
        var amount = Group(card, "Amount", TopCentre, new Vector2(0, -86), new Vector2(300, 50));
        RewardsBuilder.CurrencyIcon(amount, manager.reward.type, Vector2.Zero, 44);
        dialog.rewardAmountText = Text(amount, "RewardAmount", "", 32, LeftMiddle, new Vector2(56, 0), new Vector2(244, 50), TextAnchor.MiddleLeft);
        dialog.rewardAmountText.FontStyle = FontStyle.Bold;
        Text(card, "Hint", HintText, 22, TopCentre, new Vector2(0, -150), new Vector2(540, 34), colour: UiKit.DimTextColour);
        // Two buttons of 230, each inset 50 from its side of the 600 wide card, leave 40 between
        // them; a wider button needs a wider card.
        var size = new Vector2(230, 60);
        dialog.watchButton = UiKit.Button(card, "WatchButton", WatchCaption, size);
        Pin(dialog.watchButton.GetComponent<RectTransform>()!, BottomLeft, new Vector2(50, 30), size);
        dialog.closeButton = LobbyScreenStyle.CloseButton(card, size);
        Pin(dialog.closeButton.GetComponent<RectTransform>()!, BottomRight, new Vector2(-50, 30), size);
        screen.GameObject.SetActive(false);
        return dialog;
    }

    /// <summary>A purple chest with golden bands and a lid of its own, the title and the time left above it.</summary>
    public static RewardBoxEntity BuildBox(RewardBoxDialog dialog, RewardBoxManager manager)
    {
        var root = new SceneObject("RewardBox");
        root.Transform.Position = BoxPosition;
        // The angle is in radians: 0.35 turns the chest about 20 degrees round the vertical axis.
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.35f);
        var body = root.AddComponent<BoxModel>();
        // Each box is given by its centre and size, so a height of 0.6 centred at 0.3 stands the
        // chest on its origin.
        body.Boxes.Add(Box.Coloured(new Vector3(0, 0.3f, 0), new Vector3(0.9f, 0.6f, 0.64f), WoodColour));
        // The bands are 0.02 larger than the wood where they wrap it, so they stand 0.01 proud on
        // each side; equal sizes would put two colours in the same plane and make them flicker.
        body.Boxes.Add(Box.Coloured(new Vector3(0, 0.3f, 0), new Vector3(0.14f, 0.62f, 0.66f), BandColour));
        body.Boxes.Add(Box.Coloured(new Vector3(0, 0.56f, 0), new Vector3(0.92f, 0.06f, 0.66f), BandColour));

        var lid = new SceneObject("Lid");
        lid.Transform.SetParent(root.Transform, false);
        // The lid's origin lies at the body's top, 0.6, and its wood is centred 0.12 higher, half
        // its own height, so it rests on the body and reaches 0.84. Being a separate child, it can
        // be moved without the body.
        lid.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        var lidModel = lid.AddComponent<BoxModel>();
        lidModel.Boxes.Add(Box.Coloured(new Vector3(0, 0.12f, 0), new Vector3(0.94f, 0.24f, 0.68f), WoodColour));
        lidModel.Boxes.Add(Box.Coloured(new Vector3(0, 0.12f, 0), new Vector3(0.14f, 0.26f, 0.7f), BandColour));
        // The clasp spans 0.33 to 0.37 in depth, so it shows in front of the lid's band, which
        // ends at 0.35, and it hangs 0.02 below the lid's lower edge.
        lidModel.Boxes.Add(Box.Coloured(new Vector3(0, 0.06f, 0.35f), new Vector3(0.16f, 0.16f, 0.04f), BandColour));

        var entity = root.AddComponent<RewardBoxEntity>();
        entity.lid = lid.Transform;
        entity.dialog = dialog;
        entity.manager = manager;
        entity.titleText = Caption(root, "Title", TitleText, TitleColour);
        entity.timerText = Caption(root, "Timer", "", Color.White);
        // Both captions occupy the same spot, so they would overlap if shown together; they start
        // hidden and the entity holds both to switch them.
        entity.titleText.GameObject.SetActive(false);
        entity.timerText.GameObject.SetActive(false);
        return entity;
    }

    /// <summary>
    /// The height is local to the chest, about 0.6 above the closed lid's top at 0.84; a taller
    /// chest needs it raised.
    /// </summary>
    private static Label3D Caption(SceneObject root, string name, string text, Color colour)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(root.Transform, false);
        o.Transform.LocalPosition = new Vector3(0, 1.45f, 0);
        var label = o.AddComponent<Label3D>();
        label.Text = text;
        label.Colour = colour;
        label.Height = 0.26f;
        label.Bold = true;
        return label;
    }
}
