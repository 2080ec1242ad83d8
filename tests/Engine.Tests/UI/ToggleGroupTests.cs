/*
 * Checks that toggles sharing a group behave as radio buttons: turning one on turns the others
 * off, and the last one stays on unless the group allows otherwise. The constructor places three
 * toggles side by side under one canvas and logs each change as a name with + or -, so tests can
 * compare both the final states and the order of notifications.
 */
using Brickfire.Engine.UI;

namespace Brickfire.Engine.Tests.UI;

public class ToggleGroupTests : UiFixture
{
    private readonly ToggleGroup _group;
    private readonly Toggle[] _toggles;
    private readonly List<string> _changes = new();

    public ToggleGroupTests()
    {
        var canvas = NewCanvas();
        _group = canvas.GameObject.AddComponent<ToggleGroup>();
        _toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            // The toggles start at x 0, 100 and 200 and are 80 wide, so clicks at x 40, 140 and
            // 240 hit the first, second and third.
            var t = Widget<Toggle>(canvas, "t" + i, i * 100, 0, 80, 80);
            t.Graphic = UiObjects.Create<Image>(t, "check");
            t.Group = _group;
            // A fresh variable for each pass. The listener would otherwise capture the loop's
            // single i and log its final value for all three toggles.
            var name = "t" + i;
            t.OnValueChanged.AddListener(on => _changes.Add(name + (on ? "+" : "-")));
            _toggles[i] = t;
        }
    }

    private bool[] States => _toggles.Select(t => t.IsOn).ToArray();

    [Fact]
    public void Turning_one_on_turns_the_others_off()
    {
        Click(40, 40);
        Assert.Equal(new[] { true, false, false }, States);
        Click(240, 40);
        Assert.Equal(new[] { false, false, true }, States);
        // The toggle being replaced reports off before the new one reports on.
        Assert.Equal(new[] { "t0+", "t0-", "t2+" }, _changes);
        Assert.False(_toggles[0].Graphic!.Enabled);
        Assert.True(_toggles[2].Graphic!.Enabled);
        Assert.Single(_group.ActiveToggles());
    }

    [Fact]
    public void The_last_one_on_stays_on_unless_switching_off_is_allowed()
    {
        _toggles[1].IsOn = true;
        // Clicks the toggle that is already on, which would turn it off if it stood alone.
        Click(140, 40);
        Assert.True(_toggles[1].IsOn);

        _group.AllowSwitchOff = true;
        Click(140, 40);
        Assert.False(_group.AnyTogglesOn());
    }

    [Fact]
    public void Setting_without_notice_still_keeps_the_group_exclusive()
    {
        _toggles[0].IsOn = true;
        // Clears the t0+ entry so that the list shows only what the silent call reports. That must
        // be nothing, even for t0, which the group turns off.
        _changes.Clear();
        _toggles[1].SetIsOnWithoutNotify(true);
        Assert.Equal(new[] { false, true, false }, States);
        Assert.Empty(_changes);
    }

    [Fact]
    public void A_toggle_outside_a_group_just_flips()
    {
        // Once out of the group, this toggle neither turns the first one off nor is turned off by
        // it, and a second click may switch it off.
        _toggles[2].Group = null;
        _toggles[0].IsOn = true;
        Click(240, 40);
        Assert.Equal(new[] { true, false, true }, States);
        Click(240, 40);
        Assert.False(_toggles[2].IsOn);
    }
}
