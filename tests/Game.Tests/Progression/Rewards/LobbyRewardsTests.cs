/*
 * Checks the rewards inside the full lobby after a first start: once the terms are accepted, the
 * navigation button opens a view whose rows match the lists from RewardsBuilder, with day one
 * takable and day two not. It also checks that the reward box shows either its title or its timer.
 */
using Brickfire.Engine;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Prefs;
using Brickfire.Engine.UI;
using Brickfire.Game.Menus.Dialogs;
using Brickfire.Game.Persistence;
using Brickfire.Game.Progression.Rewards;
using Brickfire.Game.Progression.Timers;
using Brickfire.Game.Scenes.Lobby;
using Brickfire.Game.Tests.Scenes;
using Brickfire.Net;

namespace Brickfire.Game.Tests.Progression.Rewards;

/// <summary>The rewards in the real lobby on the in-memory server, from a first start on.</summary>
public sealed class LobbyRewardsTests : LobbyFixture
{
    [Fact]
    public void AfterTheTermsOfAFirstStartTheRewardsOpenFromTheLobbyWithDayOneTakableAndNoTimerReadEarly()
    {
        OpenLobby();
        AcceptTerms();
        Step(2);

        NavigationButton("RewardsButton").OnClick.Invoke();
        var view = SceneObject.FindFirst<RewardViewUI>()!;
        Assert.True(view.IsVisible());
        Assert.Equal(RewardsBuilder.DailyRewards().Count(), view.dailyReward.entries.Count);
        Assert.Equal([true, false], view.dailyReward.entries.Take(2).Select(e => e.IsEnabled));
        Assert.Equal(RewardsBuilder.TimeRewards().Count(), view.timeReward.entries.Count);

        var box = RewardBoxEntity.Instance!;
        // The test does not fix whether the box is due, so it compares both labels with the box's
        // own flag: one must be visible and the other hidden.
        Assert.Equal(box.isShowNewReward, box.titleText!.GameObject.ActiveSelf);
        Assert.NotEqual(box.isShowNewReward, box.timerText!.GameObject.ActiveSelf);
        // Looks through the log collected since the start, because a timer read too early would
        // have warned before the rewards were opened.
        Assert.DoesNotContain(Logged, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Probably you forgot", StringComparison.Ordinal));
    }

}
