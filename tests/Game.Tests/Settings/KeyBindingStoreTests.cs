/*
 * Checks that rebound keys are saved by name, swapped with the action that held them, loaded into
 * fresh match controls and replaced by defaults when the stored text is bad. Tests change the
 * store or its preferences and then call Loaded, which builds new controls and fills them from the
 * store. The store's and the log's events are static, so a handler added by a test is taken off in
 * a finally block, or it would go on hearing later tests.
 */
using Brickfire.Engine.Input;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Prefs;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Persistence;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Settings;

public class KeyBindingStoreTests : PreferencesFixture
{
    private static DesktopControls Loaded()
    {
        var controls = new DesktopControls();
        // Fire starts on Z, away from its default, so a load that left the controls alone would be
        // noticed.
        controls.Bind(InputAction.Fire, InputBinding.Of(Key.Z));
        KeyBindingStore.LoadInto(controls);
        return controls;
    }

    [Fact]
    public void AFreshStoreGivesTheDefaults() => Assert.Equal(DesktopControls.DefaultBindings, Loaded().Bindings);

    [Fact]
    public void ARebindIsSavedSwappedAndToldToListeners()
    {
        var told = 0;
        void Count() => told++;
        KeyBindingStore.Changed += Count;
        try
        {
            // Rebind returns the action that lost its key. Reload held R and receives Space; on
            // the next line Fire held the left button and receives G.
            Assert.Equal(InputAction.Reload, KeyBindingStore.Rebind(InputAction.Jump, InputBinding.Of(Key.R)));
            Assert.Equal(InputAction.Fire, KeyBindingStore.Rebind(InputAction.Grenade, InputBinding.Of(MouseButton.Left)));
        }
        finally
        {
            KeyBindingStore.Changed -= Count;
        }

        // Two rebinds give two notices, although each of them stores two keys.
        Assert.Equal(2, told);
        Assert.Equal("R", Prefs.GetString("SETTINGS_BINDING_JUMP_KEY"));
        Assert.Equal("Space", Prefs.GetString("SETTINGS_BINDING_RELOAD_KEY"));
        Assert.Equal("MouseLeft", Prefs.GetString("SETTINGS_BINDING_GRENADE_KEY"));
        Assert.Equal("G", Prefs.GetString("SETTINGS_BINDING_FIRE_KEY"));
        var controls = Loaded();
        Assert.Equal(InputBinding.Of(Key.Space), controls.GetBinding(InputAction.Reload));
        Assert.Equal(InputBinding.Of(MouseButton.Left), controls.GetBinding(InputAction.Grenade));
    }

    [Fact]
    public void ResetRestoresEveryDefault()
    {
        KeyBindingStore.Rebind(InputAction.MoveForward, InputBinding.Of(Key.UpArrow));
        KeyBindingStore.Rebind(InputAction.Pause, InputBinding.Of(Key.P));
        KeyBindingStore.ResetToDefaults();
        Assert.Equal(DesktopControls.DefaultBindings, Loaded().Bindings);
    }

    /// <summary>
    /// Covers an unknown word, a number, None, an unknown mouse name and a lower-case letter. The
    /// last shows that case matters, since W is a valid key name.
    /// </summary>
    [Theory]
    [InlineData("Banana")]
    [InlineData("65")]
    [InlineData("None")]
    [InlineData("MouseSide")]
    [InlineData("w")]
    public void ADamagedValueFallsBackToTheDefaultWithALogLine(string stored)
    {
        CacheUtil.Set("SETTINGS_BINDING_JUMP_KEY", stored);
        var lines = new List<string>();
        void Hear(LogLevel level, string line) => lines.Add(line);
        Log.MessageLogged += Hear;
        try
        {
            Assert.Equal(InputBinding.Of(Key.Space), Loaded().GetBinding(InputAction.Jump));
        }
        finally
        {
            Log.MessageLogged -= Hear;
        }
        // One line must hold both the bad text and the action, so that the damaged entry can be
        // found.
        Assert.Contains(lines, l => l.Contains(stored) && l.Contains("Jump"));
    }
}
