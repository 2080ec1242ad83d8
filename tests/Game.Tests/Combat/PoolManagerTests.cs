/*
 * Checks the object pool, in which Pool puts a scene object away under a key and Spawn hands it
 * out again, placed and active. PoolManager is one shared instance that outlives a test, so the
 * constructor empties it before making two objects and a parent to spawn under. Spawn returns null
 * when a key has nothing free, because the caller makes the objects.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Game.Combat.Pool;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Combat;

public class PoolManagerTests : FrameworkFixture
{
    private static readonly Quaternion Turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
    private readonly PoolManager _pool = PoolManager.Instance;
    private SceneObject _a = null!;
    private SceneObject _b = null!;
    private SceneObject _holder = null!;

    public PoolManagerTests()
    {
        _pool.ClearDict();
        LoadScene(_ =>
        {
            _a = new SceneObject("Impact A");
            _b = new SceneObject("Impact B");
            _holder = new SceneObject("Weapon");
            // The parent is moved and doubled in size so that world and local placement differ.
            // Read as local, the point (1, 2, 3) would end up at (12, 4, 6).
            _holder.Transform.Position = new Vector3(10, 0, 0);
            _holder.Transform.LocalScale = new Vector3(2, 2, 2);
        });
    }

    private SceneObject? Spawn(string id, Transform? parent = null) => _pool.Spawn(id, new Vector3(1, 2, 3), Turned, parent);

    [Fact]
    public void TheInstanceIsOneService() => Assert.Same(PoolManager.Instance, PoolManager.Instance);

    [Fact]
    public void AKeyThatWasNeverPooledGivesNothing() => Assert.Null(Spawn("Impact_rocket"));

    [Fact]
    public void AnObjectTheCallerMadeIsPooledDeactivatedAndHandedOutAgainPlaced()
    {
        _pool.Pool("Impact_rocket", _a);
        Assert.False(_a.ActiveSelf);

        var got = Spawn("Impact_rocket", _holder.Transform);
        Assert.Same(_a, got);
        Assert.True(_a.ActiveSelf);
        Assert.Same(_holder.Transform, _a.Transform.Parent);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), _a.Transform.Position) < 1e-4f); // world placement kept
        Assert.True(Quaternion.Dot(Turned, _a.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void NoParentPutsTheObjectAtTheSceneRoot()
    {
        // The object starts under a parent, so spawning without one has to detach it, not merely
        // leave it alone.
        _a.Transform.SetParent(_holder.Transform);
        _pool.Pool("HitEffect", _a);
        Spawn("HitEffect");
        Assert.Null(_a.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), _a.Transform.Position);
    }

    [Fact]
    public void FreeObjectsAreHandedOutInTheOrderTheyCameBackAndOnlyOnce()
    {
        _pool.Pool("DamageText", _a);
        _pool.Pool("DamageText", _b);
        Assert.Same(_a, Spawn("DamageText"));
        Assert.Same(_b, Spawn("DamageText"));
        // Both objects are in use now, and the pool neither makes a third nor shares one of them.
        Assert.Null(Spawn("DamageText"));
        _pool.Pool("DamageText", _a);
        Assert.Same(_a, Spawn("DamageText"));
    }

    [Fact]
    public void KeysAreSeparatePools()
    {
        _pool.Pool("Impact_rocket", _a);
        Assert.Null(Spawn("Impact_bullet"));
        // The failed request under the other key must not have used up this object.
        Assert.Same(_a, Spawn("Impact_rocket"));
    }

    [Fact]
    public void AfterClearDictEverySpawnIsEmptyUntilObjectsArePooledAgain()
    {
        _pool.Pool("WaterEffect", _a);
        _pool.Pool("HitEffect", _b);
        _pool.ClearDict();
        Assert.Null(Spawn("WaterEffect"));
        Assert.Null(Spawn("HitEffect"));
        // Clearing must also forget that this object was free, or pooling it again would be taken
        // for a repeat and ignored.
        _pool.Pool("WaterEffect", _a);
        Assert.Same(_a, Spawn("WaterEffect"));
    }

    [Fact]
    public void PoolingTheSameObjectTwiceFreesItOnce()
    {
        _pool.Pool("InstanceEffect_pistol", _a);
        _pool.Pool("InstanceEffect_pistol", _a);
        Assert.Same(_a, Spawn("InstanceEffect_pistol"));
        Assert.Null(Spawn("InstanceEffect_pistol")); // not handed to a second user at the same time
    }

    [Fact]
    public void AHandedOutObjectReturnedTwiceIsStillFreeOnce()
    {
        _pool.Pool("Projectile_pistol", _a);
        // Handing the object out ends its free state, so the first return below counts and only
        // the second is a repeat.
        Spawn("Projectile_pistol");
        _pool.Pool("Projectile_pistol", _a);
        _pool.Pool("Projectile_pistol", _a);
        Assert.Same(_a, Spawn("Projectile_pistol"));
        Assert.Null(Spawn("Projectile_pistol"));
    }

    [Fact]
    public void AFreeObjectDestroyedMeanwhileIsSkipped()
    {
        _pool.Pool("HitEffect", _a);
        _pool.Pool("HitEffect", _b);
        // The destroyed object is first in line, so Spawn has to pass over it and go on to the
        // next one instead of giving up.
        EngineObject.Destroy(_a);
        Assert.Same(_b, Spawn("HitEffect"));
        Assert.Null(Spawn("HitEffect"));
    }

    [Fact]
    public void ObjectsGoneWithTheirSceneAreNeverHandedOut()
    {
        _pool.Pool("DamageDirectionIndicator", _a);
        _pool.Pool("DamageDirectionIndicator", _b);
        // The objects die with the old scene while the pool lives on with their entries, so Spawn
        // must find both unusable.
        LoadScene(1, "Match", _ => { });
        Assert.Null(Spawn("DamageDirectionIndicator"));
    }

    [Fact]
    public void ADestroyedObjectIsNotTakenIn()
    {
        EngineObject.Destroy(_a);
        // A destroyed object and null are both accepted without an exception and add nothing to
        // the pool.
        _pool.Pool("HitEffect", _a);
        _pool.Pool("HitEffect", null);
        Assert.Null(Spawn("HitEffect"));
    }
}
