using System.Globalization;
using Brickfire.Engine;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Match.Hud;

/// <summary>The score line of the game view: the local player's place and score, or the two team scores with a balance bar.</summary>
public sealed class ScoreViewUI : BaseViewUI
{
    public const string IndividualScoreFormat = "#{0} Score: {1}";

    public SceneObject? _individualScorePanel;
    public SceneObject? _teamScorePanel;
    public TextLabel? _individualScoreText;
    public TextLabel? _redTeamScoreText;
    public TextLabel? _blueTeamScoreText;

    /// <summary>The red team's share of the points, 0..1.</summary>
    public Slider? _powerDiffSlider;

    public IScoreSource scores = RoomScoreSource.Shared;

    // At start rather than creation, so a scene builder can hand over its score source first.
    protected override void Start() => ShowPanelsForMode();

    public void ShowPanelsForMode()
    {
        var team = scores.Mode == ModeType.TeamMatch;
        if (!team) _individualScorePanel?.SetActive(true);
        _teamScorePanel?.SetActive(team);
    }

    public void UpdateScoreText()
    {
        if (scores.Mode == ModeType.TeamMatch)
        {
            ShowTeamScores(scores.RedTeamScore, scores.BlueTeamScore);
            return;
        }
        if (_individualScoreText == null) return;
        var ranked = ScoreOrder.Rank(scores.Rows);
        var place = ranked.FindIndex(r => r.IsLocal);
        // Before the local entry exists (the first frames of a match) the line stays empty.
        _individualScoreText.Text = place < 0
            ? ""
            : string.Format(CultureInfo.InvariantCulture, IndividualScoreFormat, place + 1, ranked[place].Score);
    }

    private void ShowTeamScores(int red, int blue)
    {
        if (_redTeamScoreText != null) _redTeamScoreText.Text = red.ToString(CultureInfo.InvariantCulture);
        if (_blueTeamScoreText != null) _blueTeamScoreText.Text = blue.ToString(CultureInfo.InvariantCulture);
        if (_powerDiffSlider != null) _powerDiffSlider.Value = ScoreOrder.RedShare(red, blue);
    }
}
