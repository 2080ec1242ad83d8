/*
 * Opens the lobby with a known level and experience, then checks the bar's text, fill and layout.
 * It also measures the text colour against both fill and track, because the figures lie over
 * either one as the bar fills.
 */
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Progression.Profile;

namespace Brickfire.Game.Tests.Scenes;

/// <summary>The lobby's level line sits on its experience bar and stays readable however far the bar is filled.</summary>
public class LobbyLevelBarTests : LobbyFixture
{
    [Fact]
    public void TheLevelAndExperienceAreWrittenOnTheBarInFiguresThatStandOutFromFillAndTrack()
    {
        // Level and experience are stored before the lobby opens, so the profile view has them
        // from its first display.
        PlayerManager.SetLevel(6);
        PlayerManager.SetExp(340);
        OpenLobby();
        AcceptTerms();
        Step(2);

        var profile = SceneObject.FindFirst<ProfileViewUI>()!;
        var bar = profile.experienceBar!;
        var text = profile.levelText!;
        Assert.Equal($"Level 6   340/{PlayerManager.GetNextExp()} XP", text.Text);
        Assert.Equal(340f / PlayerManager.GetNextExp(), bar.Value, 0.001f);
        Assert.Same(bar.Transform, text.Transform.Parent);
        Assert.True(text.FontSize <= bar.GetComponent<RectTransform>()!.SizeDelta.Y, "the figures are taller than the bar");

        var fill = bar.FillRect!.GameObject.GetComponent<Image>()!.Color;
        var track = bar.GetComponent<Image>()!.Color;
        // A ratio of 3 is the least accepted, and a failure prints the one measured.
        Assert.True(Contrast(text.Color, fill) >= 3f, $"figures on the fill: {Contrast(text.Color, fill):F2}");
        Assert.True(Contrast(text.Color, track) >= 3f, $"figures on the track: {Contrast(text.Color, track):F2}");
    }

    // The usual contrast ratio of two colours' relative luminances.
    private static float Contrast(Color a, Color b)
    {
        // The lighter colour goes on top, so argument order does not matter: white and black give
        // 1.05 / 0.05 = 21, equal colours give 1.
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    /// <summary>
    /// Undoes the sRGB curve, since luminance weights apply to linear light; very dark values use
    /// the straight part.
    /// </summary>
    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
