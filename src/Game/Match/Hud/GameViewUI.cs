using System.Globalization;
using Brickfire.Engine;
using Brickfire.Engine.UI;
using Brickfire.Game.Combat.Cameras;
using Brickfire.Game.Combat.Indicators;
using Brickfire.Game.Combat.MobileTouch;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Match.Hud;

/// <summary>
/// The game view: health and armour, timer, score line, touch buttons, crosshair and message feeds.
/// The touch widgets that steer the character are the joystick, the look field and the fire button;
/// <see cref="TouchWidgets"/> lists them with the other combat buttons.
/// </summary>
public sealed class GameViewUI : BaseViewUI
{
    public TextLabel? healthText;
    public Slider? healthSlider;
    public TextLabel? armorText;
    public Slider? armorSlider;
    public LevelBarViewUI? levelBar;
    public TextLabel? grenadeText;
    public TextLabel? timerText;

    /// <summary>The round trip to the server, under the status bars.</summary>
    public TextLabel? pingText;

    /// <summary>The timer's group; hidden in free play.</summary>
    public SceneObject? time;

    public ScoreViewUI? scoreView;
    public CrossHireUI? crossHire;

    /// <summary>Under the crosshair: how far beyond shooting range the enemy there stands.</summary>
    public TextLabel? targetDistanceText;
    public CommonMessageViewUI? commonMessageView;
    public BattleMessageViewUI? battleMessageView;
    public PrivateMessageViewUI? privateMessageView;

    /// <summary>Where a press brings up the joystick.</summary>
    public RectTransform? joystickArea;
    public JoystickTouch? joystick;
    public TouchField? touchField;
    public Button? fireButton;
    public MobileFireButton? mobileFireButton;
    public Button? aimButton;
    public Button? jumpButton;
    public Button? reloadButton;
    public Button? grenadeButton;
    public Button? pauseButton;
    public Button? chatButton;
    public Button? scoresButton;

    /// <summary>The carried weapons with their ammunition; a tap selects one.</summary>
    public WeaponBarUI? weaponBar;

    /// <summary>Reddens the screen, points at attackers and floats the damage dealt.</summary>
    public DamageViewUI? damageView;

    /// <summary>The widgets only a touch player needs; the menu buttons and the weapon bar are not among them.</summary>
    public IEnumerable<SceneObject> TouchWidgets =>
        new Component?[] { joystickArea, touchField, fireButton, aimButton, jumpButton, reloadButton, grenadeButton }
            .Where(c => c != null).Select(c => c!.GameObject);

    /// <summary>Health as a number and a bar of 0..<paramref name="maxHealth"/>.</summary>
    public void SetHealth(int health, int maxHealth) => SetBar(healthText, healthSlider, health, maxHealth);

    public void SetArmor(int armor, int maxArmor) => SetBar(armorText, armorSlider, armor, maxArmor);

    public void SetGrenades(int count)
    {
        if (grenadeText != null) grenadeText.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    public void SetTimer(string text)
    {
        if (timerText != null) timerText.Text = text;
    }

    public void SetTimerShown(bool shown) => time?.SetActive(shown);

    public void SetPing(string text)
    {
        if (pingText != null && pingText.Text != text) pingText.Text = text;
    }

    private static void SetBar(TextLabel? text, Slider? bar, int value, int max)
    {
        if (text != null) text.Text = value.ToString(CultureInfo.InvariantCulture);
        if (bar != null) bar.Value = max > 0 ? (float)value / max : 0f;
    }
}
