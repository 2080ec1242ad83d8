/*
 * Checks that one kill, which reaches the killer's client both as an event and as a death call, is
 * booked once in the stored profile. The constructor points the preferences at an empty temporary
 * folder and installs a ProfileProgression, so the outcome can be read back through PlayerManager
 * and CurrencyManager.
 */
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Prefs;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Match;
using Brickfire.Game.Persistence;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Tests.MatchSpine;
using Brickfire.Net;
using Brickfire.Game.Combat.Characters.Calls;

namespace Brickfire.Game.Tests.Progression;

public sealed class ProfileKillTests : MatchSpineFixture, IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("brickfire-kills-").FullName;
    private readonly string _previousData = App.DataPath;

    public ProfileKillTests()
    {
        App.SetDataPath(_data);
        Prefs.Reload();
        Prefs.DeleteAll();
        CacheUtil.Clear();
        Services.Progression = new ProfileProgression();
    }

    [Fact]
    public void AKillSeenThroughTheEventAndTheDeathCallCountsOnceInTheProfile()
    {
        var bob = Other("Bob");
        var bobId = CreateCharacter(bob, Team.none);
        GamePlays("BlockArena", "DeathMatch");
        var myId = Roster.Me!.ViewId;

        // Bob's client sends the death call to everyone, with my view id as the killer.
        bob.Rpc(bob.GetView(bobId)!, Die.WireName, RpcTarget.All, myId);
        Step(4);

        Assert.Equal(1, PlayerManager.GetKillsCount());
        // The reward is the second witness: one kill brings 10 gold and 10 experience.
        Assert.Equal((10, 10), (CurrencyManager.GetCurrency(CurrencyType.GOLD), PlayerManager.GetExp()));
    }

    public new void Dispose()
    {
        base.Dispose();
        CacheUtil.Clear();
        App.SetDataPath(_previousData);
        // Reloads only after the path is back, so the preferences come from the earlier folder and
        // not from the one deleted next.
        Prefs.Reload();
        try { Directory.Delete(_data, true); } catch (IOException) { }
    }
}
