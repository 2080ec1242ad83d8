/*
 * Plays a match and checks that the stored field of view reaches both the main camera and the
 * local character's default. Without zoom a new value applies at once; while aiming, the camera
 * holds its zoom and takes the new value when the aim ends.
 */
using Brickfire.Engine.Prefs;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Persistence;
using Brickfire.Game.Tests.MatchSpine;

namespace Brickfire.Game.Tests.Settings;

/// <summary>The field of view on a real match's local character and camera.</summary>
public class VideoFieldOfViewMatchTests : MatchSpineFixture, IDisposable
{
    private const string Key = "SETTINGS_FIELD_OF_VIEW_KEY";

    /// <summary>
    /// Looked up again on each use. It needs a running match, since the local player and its
    /// character must exist.
    /// </summary>
    private static PlayerCharacterEntity Mine => (PlayerCharacterEntity)Roster.Me!.baseEntity!;

    /// <summary>
    /// The class lists IDisposable again so that the test runner reaches this method and not the
    /// base one it hides, which is why the base is called by hand. The cache is cleared along with
    /// the key, or it could still answer with the old value.
    /// </summary>
    public new void Dispose()
    {
        Prefs.DeleteKey(Key);
        CacheUtil.Clear();
        base.Dispose();
    }

    [Fact]
    public void TheViewOpensWithTheStoredFieldOfViewAndTakesANewOneAtOnce()
    {
        VideoSettings.SetFieldOfView(90f);
        GamePlays("BlockArena", "DeathMatch");
        StepSeconds(0.5f);

        Assert.Equal(90f, Camera.Main!.FieldOfView);
        Assert.Equal(90f, Mine.defaultFieldOfViewCamera);

        // 140 is above the range and is cut to 110.
        VideoSettings.SetFieldOfView(140f);

        Assert.Equal(110f, Camera.Main!.FieldOfView);
        Assert.Equal(110f, Mine.defaultFieldOfViewCamera);
    }

    [Fact]
    public void AZoomedViewKeepsItsZoomAndEndsOnTheNewFieldOfView()
    {
        GamePlays("BlockArena", "DeathMatch");
        StepSeconds(0.5f);
        Assert.Equal(70f, Camera.Main!.FieldOfView);
        Mine.OnClickAim();
        StepSeconds(1f);
        Assert.True(Mine.IsAim);
        var zoomed = Camera.Main!.FieldOfView;
        Assert.True(zoomed < 70f, $"zoomed to {zoomed}");

        VideoSettings.SetFieldOfView(100f);
        Assert.Equal(zoomed, Camera.Main!.FieldOfView);

        // No frame is stepped before the check, so the view must return to 100 within the call.
        Mine.CancelAim();
        Assert.Equal(100f, Camera.Main!.FieldOfView);
    }
}
