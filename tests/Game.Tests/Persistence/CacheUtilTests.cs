/*
 * Checks the cache that sits in front of the stored preferences. Values written through CacheUtil
 * reach Prefs, while reads are answered from memory once a key is known, separately for each value
 * type. Both are static, so every test starts with an empty temporary store and a cleared cache.
 */
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Prefs;
using Brickfire.Game.Persistence;

namespace Brickfire.Game.Tests.Persistence;

[Collection(EngineCollection.Name)]
public class CacheUtilTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brickfire-cache-").FullName;

    public CacheUtilTests()
    {
        App.SetDataPath(_dir);
        Prefs.Reload();
        Prefs.DeleteAll();
        CacheUtil.Clear();
    }

    public void Dispose()
    {
        CacheUtil.Clear();
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void FirstReadsDefaultDecides()
    {
        Assert.Equal(5, CacheUtil.Get("k", 5));
        // The first read cached its default of 5, so the new default is ignored.
        Assert.Equal(5, CacheUtil.Get("k", 7));
    }

    [Fact]
    public void AddOnMissingKeyStoresDelta()
    {
        // A missing key counts as 0: 0 - 3 = -3, then -3 + 10 = 7.
        CacheUtil.Add("k", -3);
        Assert.Equal(-3, Prefs.GetInt("k", 0));
        CacheUtil.Add("k", 10);
        Assert.Equal(7, CacheUtil.Get("k", 0));
    }

    [Fact]
    public void BoolIsStoredAsOneOrZero()
    {
        CacheUtil.Set("b", true);
        Assert.Equal(1, Prefs.GetInt("b", -1));
        CacheUtil.Set("b", false);
        Assert.Equal(0, Prefs.GetInt("b", -1));
        // Written past the cache to show that a stored number other than 1 also reads as true.
        Prefs.SetInt("raw", 42);
        Assert.True(PreferencesBool.GetBool("raw"));
        Assert.True(PreferencesBool.GetBool("missing", true));
        Assert.False(PreferencesBool.GetBool("missing"));
    }

    [Fact]
    public void KindsAreCachedIndependently()
    {
        CacheUtil.Set("counter", 3);
        CacheUtil.Set("volume", 0.25f);
        Assert.Equal(3, CacheUtil.Get("counter", 0));
        Assert.Equal(0.25f, CacheUtil.Get("volume", 1f));

        CacheUtil.Set("same", 9);
        // The integer under the same key is not converted: the float read gets its default, and
        // the 9 stays intact.
        Assert.Equal(0.5f, CacheUtil.Get("same", 0.5f));
        Assert.Equal(9, CacheUtil.Get("same", 0));
    }

    [Fact]
    public void ClearAfterResetStopsOldValuesComingBack()
    {
        CacheUtil.Set("PLAYER_CURRENCY_KEY_GOLD", 500);
        Prefs.DeleteAll();
        // Deleting the preferences leaves the cache untouched. Without this call the addition
        // would start from the cached 500 and store 510.
        CacheUtil.Clear();
        CacheUtil.Add("PLAYER_CURRENCY_KEY_GOLD", 10);
        Assert.Equal(10, Prefs.GetInt("PLAYER_CURRENCY_KEY_GOLD", 0));
    }
}
