/*
 * Drives a real match through the same input snapshot that devices would fill, and checks auto
 * reload and auto jump each switched on and off. Hold replaces what is pressed and feeds the
 * snapshot, the fixture's step calls let the match react, and the asserts read my character or its
 * weapon. Input and the two settings outlive a test, so the constructor resets input and Dispose
 * resets both.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Input;
using Brickfire.Engine.Physics;
using Brickfire.Game.Menus.Settings;

namespace Brickfire.Game.Tests.Combat;

/// <summary>Auto reload and auto jump in a real match driven by the keyboard and mouse through the input snapshot.</summary>
public class DesktopAssistsTests : CombatFixture, IDisposable
{
    private readonly InputSnapshot _devices = new();

    public DesktopAssistsTests() => Input.Reset();

    // A held key or a switched-off assist must not reach the next test.
    public new void Dispose()
    {
        Input.Reset();
        SettingsManager.SetAutoReload(true);
        SettingsManager.SetAutoJump(true);
        base.Dispose();
    }

    /// <summary>
    /// Both sets are cleared first, so a call states everything that is down; Hold() with no
    /// arguments releases all of it.
    /// </summary>
    private void Hold(Key? key = null, MouseButton? button = null)
    {
        _devices.KeysDown.Clear();
        _devices.MouseButtonsDown.Clear();
        if (key is { } k) _devices.KeysDown.Add(k);
        if (button is { } b) _devices.MouseButtonsDown.Add(b);
        Input.Feed(_devices);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HoldingTheMouseFireEmptiesTheClipThenReloadsByItselfWhenAutoReloadIsOn(bool autoReload)
    {
        SettingsManager.SetAutoReload(autoReload);
        Hold();
        Step(2);
        var weapon = Me.GetSelectedWeaponEntity()!;
        var reserve = weapon.GetAmmoInReserve();
        Hold(button: MouseButton.Left);
        StepUntil(() => weapon.GetAmmoInClip() == 0, "the clip emptied");
        Step(3);

        Assert.True(Input.CursorCaptured);
        Assert.Equal(autoReload, weapon.IsReloading());
        Hold();
        StepSeconds(weapon.data.reloadDuration + 0.5f);
        // The reserve falls only if a reload took rounds from it, so with the assist off it must
        // be unchanged even after the reload time plus half a second.
        Assert.Equal(autoReload, weapon.GetAmmoInReserve() < reserve);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WalkingWithTheKeyIntoALowBlockJumpsOnItWhenAutoJumpIsOn(bool autoJump)
    {
        SettingsManager.SetAutoJump(autoJump);
        Hold();
        var controller = Me.characterController!;
        controller.Enabled = false;
        Me.Transform.Position = new Vector3(20f, 0f, 20f);
        controller.Enabled = true;
        Step(3);
        var block = new SceneObject("Block");
        // The block's top is at 0.3 + 0.3 = 0.6 m and its near face at 21.2 - 0.5 = 20.7, so the
        // walk meets it 0.7 m ahead.
        block.Transform.Position = new Vector3(20f, 0.3f, 21.2f);
        block.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.6f, 1f);

        Hold(Key.W);
        var highest = 0f;
        for (var i = 0; i < 60; i++)
        {
            Step(1);
            highest = MathF.Max(highest, Me.Transform.Position.Y);
        }
        Assert.Equal(autoJump, highest > 0.6f);
    }
}
