/*
 * Checks that the delay read back after a restart is the saved one when that is finite and not
 * negative, and 180 when it is damaged or when the engine has been reset and no save system
 * exists.
 */
using Brickfire.Game.Services.Adverts;
using Brickfire.Game.Tests.Persistence;

namespace Brickfire.Game.Tests.Services;

public class InterstitialDelayTests : SaveFolderFixture
{
    [Theory]
    [InlineData(95.5f, 95.5f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 180f)]
    [InlineData(float.NaN, 180f)]
    [InlineData(float.PositiveInfinity, 180f)]
    public void TheDelayIsTheOneTheSaveFileKeptAfterARestart(float saved, float expected)
    {
        var script = StartGame();
        Assert.Equal(180f, InterstitialDelay.FromSaveFile());
        script.mainSettingsData.m_delayBetweenInterstitials = saved;
        SaveNow();

        // The game is started anew after the save, so the value has to come back through the file.
        StartGame();

        Assert.Equal(expected, InterstitialDelay.FromSaveFile());
    }

    [Fact]
    public void WithoutASaveSystemTheDelayIsTheNewSaveFilesOne()
    {
        Brickfire.Engine.EngineLoop.Reset();
        Assert.Equal(180f, InterstitialDelay.FromSaveFile());
    }
}
