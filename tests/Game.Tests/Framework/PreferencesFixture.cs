using Brickfire.Engine.AppLife;
using Brickfire.Engine.Prefs;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Persistence;

namespace Brickfire.Game.Tests.Framework;

/// <summary>A fresh engine with an empty preference store of its own, so no test reads the player's real options.</summary>
public abstract class PreferencesFixture : FrameworkFixture, IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brickfire-prefs-").FullName;

    protected PreferencesFixture()
    {
        App.SetDataPath(_dir);
        Prefs.Reload();
        Prefs.DeleteAll();
        CacheUtil.Clear();
        SettingsServices.Reset();
    }

    public new void Dispose()
    {
        SettingsServices.Reset();
        // The store stays loaded after the test; what this one wrote must not reach the next.
        Prefs.DeleteAll();
        CacheUtil.Clear();
        Brickfire.Engine.Audio.AudioVolumes.Reset();
        base.Dispose();
        Directory.Delete(_dir, true);
    }
}
