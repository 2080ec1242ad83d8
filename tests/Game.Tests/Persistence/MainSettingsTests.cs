/*
 * Checks which values ImportValuesFromCopy takes over from another settings object, which it
 * limits to a range, and which it leaves at their defaults.
 */
using Brickfire.Game.Persistence.SaveFiles;

namespace Brickfire.Game.Tests.Persistence;

public class MainSettingsTests
{
    /// <summary>
    /// The rows show the limits: sensitivity 0.1 rises to 0.2 and 2.5 drops to 1.8, while quality
    /// is held between 0 and 2, so -1 becomes 0 and 9 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 2.5f, -1, 0.2f, 1.8f, 0)]
    [InlineData(0.2f, 1.8f, 2, 0.2f, 1.8f, 2)]
    [InlineData(1.1f, 0.5f, 9, 1.1f, 0.5f, 2)]
    public void ACopyTakesItsValuesWithSensitivityAndQualityClamped(
        float x, float y, int quality, float expectedX, float expectedY, int expectedQuality)
    {
        var donor = new MainSettings
        {
            friends = [new MainSettings.FriendData { guid = "Rex" }],
            m_sensitivityX = x,
            m_sensitivityY = y,
            m_quality = quality,
            m_money = 70,
            m_saveFileVersion = 5,
            m_isSound = false,
            m_adsSkip = true,
            m_selectedShip = 3,
        };
        var copy = new MainSettings();

        copy.ImportValuesFromCopy(donor);

        // The friends array is shared by reference, so a change to its entries shows in both
        // objects.
        Assert.Same(donor.friends, copy.friends);
        Assert.Equal((expectedX, expectedY, expectedQuality), (copy.m_sensitivityX, copy.m_sensitivityY, copy.m_quality));
        Assert.Equal((70, 5, false), (copy.m_money, copy.m_saveFileVersion, copy.m_isSound));
        // Not among the copied fields.
        Assert.Equal((false, 0), (copy.m_adsSkip, copy.m_selectedShip));
    }
}
