/*
 * Assembles the match HUD under one stretched root and fills a GameViewUI with references to the
 * widgets, so later updates go through that view's fields and setters. Build runs one private step
 * per region, and each step receives the same root and view and stores what it makes there. The
 * order of the steps matters twice: it decides which widget lies on top for touches, and the
 * combat buttons read the look field that an earlier step stored. Texts such as "100" and "00:00"
 * are only starting values, replaced once the view's setters are called.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Combat.Cameras;
using Brickfire.Game.Combat.MobileTouch;
using static Brickfire.Game.Widgets.HudLayout;

namespace Brickfire.Game.Match.Hud;

/// <summary>
/// Builds the game view. Everything is pinned to the corner or edge it belongs to, so a wider or
/// taller window only opens up the middle: status top-left, timer and score top-centre, menu
/// buttons top-right, joystick bottom-left, weapon bar bottom-centre, combat buttons bottom-right.
/// </summary>
public static class GameViewBuilder
{
    /// <summary>How far short of the screen's middle the joystick's catch area ends: half the weapon bar and a margin.</summary>
    private const float JoystickClearance = 250;

    /// <summary>Height of the joystick's catch area, below the chat input.</summary>
    private const float JoystickHeight = 275;

    /// <summary>Three slots of a sliding feed.</summary>
    private const float SlidingFeedHeight = Social.Feed.SlidingFeed.SlotCount * (HudTemplates.MessageLineHeight + 2);

    /// <summary>
    /// Returns the view with its widgets wired and its root left active, unlike the chat view,
    /// which starts switched off. The score source is not read here; it is only handed on to the
    /// score view.
    /// </summary>
    public static GameViewUI Build(Component canvas, IScoreSource scores)
    {
        var root = UiObjects.CreateStretched(canvas, "GameView");
        var view = root.GameObject.AddComponent<GameViewUI>();

        // The look field and the joystick's catch area lie under everything else, so buttons take their touches first.
        view.damageView = DamageViewBuilder.Build(root);
        BuildTouchField(root, view);
        BuildJoystick(root, view);
        BuildStatus(root, view);
        BuildTimerAndScore(root, view, scores);
        BuildMenuButtons(root, view);
        BuildFeeds(root, view);
        BuildCrosshair(root, view);
        view.weaponBar = WeaponBarBuilder.Build(root);
        // Has to come after BuildTouchField, because the fire button copies view.touchField when
        // it is built; run earlier, it would copy null and keep it.
        BuildCombatButtons(root, view);
        return view;
    }

    /// <summary>
    /// Stacks the rows by hand inside a 330 by 110 group: health starts at 0 and armour at -38,
    /// each 32 tall, and the level bar at -80 is 26 tall, so it ends at 106. The ping text is a
    /// child of the root, not of the group, so its -138 counts from the top of the screen: the
    /// group starts at 20 and ends at 130, which leaves 8 between them. A taller group therefore
    /// needs the ping moved too.
    /// </summary>
    private static void BuildStatus(RectTransform root, GameViewUI view)
    {
        var status = Group(root, "Status", TopLeft, new Vector2(20, -20), new Vector2(330, 110));
        (view.healthText, view.healthSlider) = StatusBar(status, "Health", "health", HealthColour, 0);
        (view.armorText, view.armorSlider) = StatusBar(status, "Armor", "armour", ArmourColour, -38);

        var level = Group(status, "LevelBar", TopLeft, new Vector2(0, -80), new Vector2(330, 26));
        view.levelBar = LevelBar(level, 26);

        view.pingText = Text(root, "PingText", "", 20, TopLeft, new Vector2(22, -138), new Vector2(220, 26), TextAnchor.MiddleLeft);
    }

    /// <summary>A level number in a badge with an experience bar beside it.</summary>
    public static LevelBarViewUI LevelBar(RectTransform area, float height)
    {
        // Badge and bar sizes all derive from height. At 26 the badge is 41.6 wide, its figures
        // are 18.2 in size and the bar is 20.8 tall.
        var bar = area.GameObject.AddComponent<LevelBarViewUI>();
        var badge = UiKit.Panel(area, "LevelBadge", new Vector2(height * 1.6f, height), ExperienceColour);
        badge.CornerRadius = height / 2;
        Pin(badge.RectTransform, LeftMiddle, Vector2.Zero, new Vector2(height * 1.6f, height));
        bar.levelText = UiKit.Label(badge, "LevelText", "1", height * 0.7f, TextAnchor.MiddleCenter, Color.FromBytes(40, 30, 10));
        bar.levelText.FontStyle = FontStyle.Bold;
        var barHeight = height * 0.8f;
        (bar.expSlider, bar.expText) = ExperienceBar(area, "Exp", new Vector2(10, barHeight));
        // The bar stretches with its area instead of having a fixed width, so the 10 passed to
        // ExperienceBar is replaced here. With the anchors spanning the full width, a negative
        // SizeDelta shortens the bar by the badge plus a gap of 8, and the same amount shifts it
        // right. For height 26 that is 49.6, so in an area 330 wide the bar starts at 49.6 and is
        // 280.4 wide, ending at the right edge.
        var slider = bar.expSlider.GetComponent<RectTransform>()!;
        slider.AnchorMin = new Vector2(0, 0.5f);
        slider.AnchorMax = new Vector2(1, 0.5f);
        slider.Pivot = new Vector2(0, 0.5f);
        slider.SizeDelta = new Vector2(-(height * 1.6f + 8), barHeight);
        slider.AnchoredPosition = new Vector2(height * 1.6f + 8, 0);
        return bar;
    }

    /// <summary>
    /// An experience bar with its figures inside it: the bar is tall enough to hold them, and white
    /// bold figures read on its deep gold fill and on the dark track alike.
    /// </summary>
    public static (Slider Bar, TextLabel Text) ExperienceBar(Component parent, string name, Vector2 size)
    {
        // Figures are sized at three quarters of the bar's height so they stay inside it: a bar
        // 20.8 tall gets text of 15.6. The text starts empty, and the bar is its parent, so it
        // moves and resizes with the bar.
        var bar = UiKit.Bar(parent, name + "Slider", size, ExperienceBarColour);
        var text = UiKit.Label(bar, name + "Text", "", size.Y * 0.75f);
        text.FontStyle = FontStyle.Bold;
        text.Shadow = true;
        return (bar, text);
    }

    /// <summary>
    /// Lays one row out from the left: a 32 icon, the bar from 40 to 260, and the number from 268
    /// to 330, which is the full row width. The value returned first is the label, then the slider,
    /// and BuildStatus relies on that order when it assigns them.
    /// </summary>
    private static (TextLabel, Slider) StatusBar(RectTransform parent, string name, string icon, Color fill, float y)
    {
        var row = Group(parent, name, TopLeft, new Vector2(0, y), new Vector2(330, 32));
        Pin(Icon(row, name + "Icon", icon, 32).RectTransform, LeftMiddle, Vector2.Zero, new Vector2(32, 32));
        var bar = UiKit.Bar(row, name + "Slider", new Vector2(220, 22), fill);
        Pin(bar.GetComponent<RectTransform>()!, LeftMiddle, new Vector2(40, 0), new Vector2(220, 22));
        var text = Text(row, name + "Text", "100", 24, LeftMiddle, new Vector2(268, 0), new Vector2(62, 32), TextAnchor.MiddleLeft);
        text.FontStyle = FontStyle.Bold;
        return (text, bar);
    }

    private static void BuildTimerAndScore(RectTransform root, GameViewUI view, IScoreSource scores)
    {
        var time = UiKit.Panel(root, "Time", new Vector2(150, 50));
        Pin(time.RectTransform, TopCentre, new Vector2(0, -14), new Vector2(150, 50));
        view.time = time.GameObject;
        view.timerText = UiKit.Label(time, "TimerText", "00:00", 34);
        view.timerText.FontStyle = FontStyle.Bold;
        view.timerText.Shadow = true;

        // The individual panel and the team group share this root and the same top-centre place,
        // so showing both would draw one over the other. The individual panel starts visible and
        // the team group is switched off at the end of the method.
        var scoreRoot = Group(root, "ScoreView", TopCentre, new Vector2(0, -72), new Vector2(420, 40));
        var score = scoreRoot.GameObject.AddComponent<ScoreViewUI>();
        score.scores = scores;
        view.scoreView = score;

        var individual = UiKit.Panel(scoreRoot, "IndividualScore", new Vector2(260, 36));
        Pin(individual.RectTransform, TopCentre, Vector2.Zero, new Vector2(260, 36));
        score._individualScorePanel = individual.GameObject;
        score._individualScoreText = UiKit.Label(individual, "IndividualScoreText", "", 22);
        score._individualScoreText.Shadow = true;

        var team = Group(scoreRoot, "TeamScore", TopCentre, Vector2.Zero, new Vector2(420, 36));
        score._teamScorePanel = team.GameObject;
        score._redTeamScoreText = TeamScore(team, "RedTeamScore", LeftMiddle, RedTeamColour);
        score._blueTeamScoreText = TeamScore(team, "BlueTeamScore", RightMiddle, BlueTeamColour);
        // The bar's back is the blue team and its fill the red team's share.
        score._powerDiffSlider = UiKit.Bar(team, "PowerDiffSlider", new Vector2(260, 16), RedTeamColour);
        // Recolours the image on the slider's own object, which is the track behind the fill. The
        // starting value of 0.5 draws red and blue as equal shares; a value of 0.75 would show
        // three quarters red.
        score._powerDiffSlider.GetComponent<Image>()!.Color = BlueTeamColour;
        Pin(score._powerDiffSlider.GetComponent<RectTransform>()!, Centre, Vector2.Zero, new Vector2(260, 16));
        score._powerDiffSlider.Value = 0.5f;
        team.GameObject.SetActive(false);
    }

    /// <summary>
    /// Returns the label rather than the coloured panel, since only the number changes later. Two
    /// panels of 70 beside the 260 bar fill 400 of the 420 group, leaving 10 on each side of the
    /// bar.
    /// </summary>
    private static TextLabel TeamScore(RectTransform team, string name, Vector2 side, Color colour)
    {
        var back = UiKit.Panel(team, name + "Back", new Vector2(70, 36), colour);
        Pin(back.RectTransform, side, Vector2.Zero, new Vector2(70, 36));
        var label = UiKit.Label(back, name, "0", 24);
        label.FontStyle = FontStyle.Bold;
        label.Shadow = true;
        return label;
    }

    /// <summary>
    /// Offsets grow by 76 per button, 64 for its size and 12 for the gap, so a further button to
    /// the left would go at -248. The row ends 84 below the top edge, and the kill feed starts at
    /// 100, so larger buttons would run into it.
    /// </summary>
    private static void BuildMenuButtons(RectTransform root, GameViewUI view)
    {
        view.pauseButton = TouchButton(root, "PauseButton", TopRight, new Vector2(-20, -20), 64, "pause");
        view.chatButton = TouchButton(root, "ChatButton", TopRight, new Vector2(-96, -20), 64, "chat");
        view.scoresButton = TouchButton(root, "ScoresButton", TopRight, new Vector2(-172, -20), 64, "trophy");
    }

    private static void BuildFeeds(RectTransform root, GameViewUI view)
    {
        view.battleMessageView = Feed<BattleMessageViewUI>(root, "BattleMessageView", TopRight, new Vector2(-20, -100),
            new Vector2(440, SlidingFeedHeight), TextAnchor.MiddleRight);
        view.commonMessageView = Feed<CommonMessageViewUI>(root, "CommonMessageView", LeftMiddle, new Vector2(20, 20),
            new Vector2(440, 180), TextAnchor.MiddleLeft);
        view.privateMessageView = Feed<PrivateMessageViewUI>(root, "PrivateMessageView", Centre, new Vector2(0, 150),
            new Vector2(520, SlidingFeedHeight), TextAnchor.MiddleCenter);
    }

    /// <summary>
    /// Builds a masked area with a stretched list inside it and attaches the feed component to the
    /// area. ShowMessage does nothing while listViewTransform is null, so that assignment is what
    /// makes the feed usable.
    /// </summary>
    private static T Feed<T>(RectTransform root, string name, Vector2 anchor, Vector2 offset, Vector2 size, TextAnchor alignment)
        where T : BaseMessageViewUI, new()
    {
        var area = Group(root, name, anchor, offset, size);
        area.GameObject.AddComponent<Mask>();
        var list = UiObjects.CreateStretched(area, "List");
        var feed = area.GameObject.AddComponent<T>();
        // The sliding feeds place their own lines in their slots.
        if (feed is not PrivateMessageViewUI)
        {
            // Only the common feed gets this layout group. BattleMessageViewUI derives from
            // PrivateMessageViewUI, so the test excludes both sliding feeds, whose line positions
            // a layout group would otherwise also try to set.
            var layout = list.GameObject.AddComponent<VerticalLayoutGroup>();
            layout.ControlChildCrossSize = true;
            layout.Spacing = 2;
        }
        feed.listViewTransform = list.Transform;
        feed.lineAlignment = alignment;
        return feed;
    }

    private static void BuildCrosshair(RectTransform root, GameViewUI view)
    {
        // The four bars rest 15 from the centre and are 14 long, so each covers 8 to 22 and leaves
        // the middle open. The hit marker starts inactive, and the probe is given the crosshair it
        // works with.
        var area = Group(root, "CrossHire", Centre, Vector2.Zero, new Vector2(64, 64));
        var crosshair = area.GameObject.AddComponent<CrossHireUI>();
        crosshair.leftRect = Bar(area, crosshair, "Left", new Vector2(-15, 0), new Vector2(14, 4));
        crosshair.rightRect = Bar(area, crosshair, "Right", new Vector2(15, 0), new Vector2(14, 4));
        crosshair.upRect = Bar(area, crosshair, "Up", new Vector2(0, 15), new Vector2(4, 14));
        crosshair.bottomRect = Bar(area, crosshair, "Bottom", new Vector2(0, -15), new Vector2(4, 14));
        var marker = UiObjects.Create<Image>(area, "HitMarker", new Vector2(48, 48));
        marker.Sprite = "ui/hit_marker";
        marker.RaycastTarget = false;
        marker.GameObject.SetActive(false);
        crosshair.hitMarker = marker.GameObject;
        area.GameObject.AddComponent<CrosshairTargetProbe>().crossHire = crosshair;
        view.targetDistanceText = Text(root, "TargetDistanceText", "", 20, Centre, new Vector2(0, -52), new Vector2(140, 26),
            colour: CrossHireUI.EnemyColour);
        view.targetDistanceText.GameObject.SetActive(false);
        view.crossHire = crosshair;
    }

    /// <summary>
    /// Creates one arm in the neutral colour and also adds it to crosshair.imageList, so the list
    /// holds the four arms but not the hit marker. The returned rect is kept by the caller as that
    /// arm's own field.
    /// </summary>
    private static RectTransform Bar(RectTransform area, CrossHireUI crosshair, string name, Vector2 rest, Vector2 size)
    {
        var bar = UiObjects.Create<Image>(area, name, size);
        bar.Color = CrossHireUI.NeutralColour;
        bar.OutlineWidth = 1;
        bar.RaycastTarget = false;
        bar.RectTransform.AnchoredPosition = rest;
        crosshair.imageList.Add(bar);
        return bar.RectTransform;
    }

    /// <summary>
    /// Covers the right half of the screen at full height: the anchors run from the middle to the
    /// right edge and the zero SizeDelta adds nothing. The clear image draws nothing, but gives the
    /// field a graphic that touches can land on.
    /// </summary>
    private static void BuildTouchField(RectTransform root, GameViewUI view)
    {
        var field = UiObjects.CreateChild(root, "TouchField");
        field.AnchorMin = new Vector2(0.5f, 0);
        field.AnchorMax = Vector2.One;
        field.SizeDelta = Vector2.Zero;
        field.GameObject.AddComponent<Image>().Color = Color.Clear;
        view.touchField = field.GameObject.AddComponent<TouchField>();
    }

    // A finger landing anywhere on the lower left, short of the weapon slots and the chat input, brings the ring under it.
    private static void BuildJoystick(RectTransform root, GameViewUI view)
    {
        var area = UiObjects.CreateChild(root, "Joystick");
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = new Vector2(0.5f, 0);
        area.Pivot = Vector2.Zero;
        // The anchors span the left half, and the negative width takes the clearance off it. On a
        // root 1920 wide that is 960 - 250 = 710, by 275 tall, which stays just under the chat
        // input at 280.
        area.SizeDelta = new Vector2(-JoystickClearance, JoystickHeight);
        area.AnchoredPosition = Vector2.Zero;
        area.GameObject.AddComponent<Image>().Color = Color.Clear;

        var ring = UiObjects.Create<Image>(area, "Ring", new Vector2(220, 220));
        ring.Color = new Color(1, 1, 1, 0.2f);
        ring.CornerRadius = 110;
        ring.OutlineWidth = 3;
        ring.OutlineColor = new Color(1, 1, 1, 0.4f);
        ring.RaycastTarget = false;
        // Anchoring the ring to the area's lower-left corner makes its position independent of the
        // area's width. Ring and knob ignore raycasts, so a press on them reaches the area that
        // carries JoystickTouch.
        ring.RectTransform.AnchorMin = ring.RectTransform.AnchorMax = Vector2.Zero;
        ring.RectTransform.AnchoredPosition = new Vector2(160, 160);
        var knob = UiObjects.Create<Image>(ring, "Stick", new Vector2(90, 90));
        knob.Color = new Color(1, 1, 1, 0.45f);
        knob.CornerRadius = 45;
        knob.RaycastTarget = false;

        var joystick = area.GameObject.AddComponent<JoystickTouch>();
        joystick.background = ring.RectTransform;
        joystick.stickUI = knob.RectTransform;
        view.joystickArea = area;
        view.joystick = joystick;
    }

    /// <summary>
    /// Arranges the smaller buttons around the 150 fire button with fixed offsets from the
    /// lower-right corner, so resizing one means checking its neighbours. The fire button also
    /// carries a MobileFireButton that shares the look field, and the grenade count is a child of
    /// its button, so it moves and hides with it.
    /// </summary>
    private static void BuildCombatButtons(RectTransform root, GameViewUI view)
    {
        view.fireButton = TouchButton(root, "FireButton", BottomRight, new Vector2(-60, 60), 150, "ui/crosshair");
        view.fireButton.GetComponent<Image>()!.Color = new Color(0.85f, 0.2f, 0.15f, 0.6f);
        view.mobileFireButton = view.fireButton.GameObject.AddComponent<MobileFireButton>();
        view.mobileFireButton.touchField = view.touchField;
        view.aimButton = TouchButton(root, "AimButton", BottomRight, new Vector2(-230, 70), 90, "weapon_sniper");
        view.jumpButton = TouchButton(root, "JumpButton", BottomRight, new Vector2(-80, 230), 90, null, "JUMP");
        view.reloadButton = TouchButton(root, "ReloadButton", BottomRight, new Vector2(-200, 220), 80, "ammo");
        view.grenadeButton = TouchButton(root, "GrenadeButton", BottomRight, new Vector2(-300, 180), 80, "grenade");
        view.grenadeText = Text(view.grenadeButton.GetComponent<RectTransform>()!, "GrenadeText", "0", 20,
            BottomRight, new Vector2(-4, 2), new Vector2(30, 24), TextAnchor.MiddleRight);
    }
}
