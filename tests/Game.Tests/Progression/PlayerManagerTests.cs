/*
 * Checks that a player's nick is made up once, kept in the preferences and replaced by a chosen
 * one. Each test works on an empty preferences store in a temporary folder of its own, which
 * Dispose deletes.
 */
using System.Text.RegularExpressions;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Prefs;
using Brickfire.Game.Persistence;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Progression;

[Collection(EngineCollection.Name)]
public sealed class PlayerManagerTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brickfire-nick-").FullName;
    private readonly GameServicesScope _services = GameServicesScope.Fresh();

    public PlayerManagerTests()
    {
        // The path has to be set before the reload, or the preferences would be read and cleared
        // in another folder.
        App.SetDataPath(_dir);
        Prefs.Reload();
        Prefs.DeleteAll();
        CacheUtil.Clear();
    }

    public void Dispose()
    {
        CacheUtil.Clear();
        _services.Dispose();
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void TheFirstNickIsAGuestNameThatIsKeptAcrossRestarts()
    {
        var nick = PlayerManager.GetNick();
        // The number runs from 0 to 999 without leading zeros.
        Assert.Matches(new Regex("^Guest-([0-9]|[1-9][0-9]{1,2})$"), nick);
        Assert.Equal(nick, PlayerManager.GetNick());

        // Dropping the cache and reading the preferences again stands for a restart, so only a
        // saved nick can come back.
        CacheUtil.Clear();
        Prefs.Reload();
        Assert.Equal(nick, PlayerManager.GetNick());
        Assert.Equal(nick, new ProfileLoadout().NickName);
    }

    [Fact]
    public void AChosenNickReplacesTheGuestName()
    {
        PlayerManager.GetNick();
        PlayerManager.SetNick("Ana");
        Assert.Equal("Ana", PlayerManager.GetNick());
    }
}
