/*
 * Follows a grenade from the press to the throw, which happens GrenadeManager.ReleaseDelay later,
 * and on to the refill. Each test starts or interrupts a throw, steps game time past the release,
 * then looks for grenade projectiles in the active scene and at my character's grenade flags. The
 * grenade counts as gone from the press, but it is given back if a weapon switch or death stops
 * the throw before the release.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Physics;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Combat.Grenades;
using Brickfire.Game.Combat.Projectiles;
using Brickfire.Game.Combat.Characters.Calls;

namespace Brickfire.Game.Tests.Combat.Grenades;

public class GrenadeThrowTests : CombatFixture
{
    /// <summary>
    /// The extra 0.1 s puts the checks clearly after the release rather than on the same frame.
    /// </summary>
    private const float AfterRelease = GrenadeManager.ReleaseDelay + 0.1f;

    private static string GrenadeId => GrenadeManager.grenadeData!.id;

    /// <summary>
    /// Projectiles are matched by the grenade's id and must still be flying, so one that has gone
    /// off is not counted.
    /// </summary>
    private static int GrenadesFlying() =>
        SceneManager.ActiveScene.AllObjects().Select(o => o.GetComponent<ProjectileEntity>())
            .Count(p => p != null && p.IsFlying && p.id == GrenadeId);

    [Fact]
    public void TwoPressesThrowOneGrenadeAndTheWeaponWaitsASecond()
    {
        StepSeconds(1f);
        var weapon = Me.GetSelectedWeaponEntity()!;
        Me.OnClickThrowGrenade();
        // The second press comes while the first throw is pending and must not add another
        // grenade.
        Me.OnClickThrowGrenade();
        Assert.True(Me.isThrowingGrenade);
        Assert.False(Me.isHaveGrenade);
        Assert.False(weapon.CheckFireTime());
        StepSeconds(AfterRelease);
        Assert.Equal(1, GrenadesFlying());
        Assert.False(Me.isThrowingGrenade);
        Assert.False(Me.isHaveGrenade);
        // AfterRelease has already passed, so this brings the total since the press to FireBlock +
        // 0.1 s.
        StepSeconds(GrenadeManager.FireBlock - AfterRelease + 0.1f);
        Assert.True(weapon.CheckFireTime());
    }

    [Theory]
    [InlineData("switch")]
    [InlineData("die")]
    public void AThrowInterruptedBeforeTheReleaseKeepsTheGrenade(string interruption)
    {
        StepSeconds(1f);
        Me.OnClickThrowGrenade();
        Step(2);
        // Picks a slot other than the one in hand, so the call is a real change of weapon.
        if (interruption == "switch") Me.CallSelectWeapon(Me.weaponIndex == 2 ? 1 : 2);
        else BobCalls(Me.PID, AddDamage.WireName, BobId, 200, RayPacking.Pack(Vector3.Zero, Vector3.UnitZ));
        StepSeconds(AfterRelease);
        Assert.Equal(0, GrenadesFlying());
        Assert.True(Me.isHaveGrenade);
        Assert.False(Me.isThrowingGrenade);
        Assert.Equal(interruption == "die", Me.isDead);
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(0f)]
    public void AGrenadeReleasedAgainstAWallGoesOffOnThisSideOfIt(float wallCentreAhead)
    {
        StepSeconds(1f);
        var muzzle = Me.GetSelectedWeaponEntity()!.MuzzlePosition;
        // The height is dropped and the rest normalised, so the wall stands upright and distances
        // along this direction are in level metres.
        var forward = Vector3.Normalize(new Vector3(Me.cameraParent!.Forward.X, 0f, Me.cameraParent.Forward.Z));
        var wall = new SceneObject("Wall");
        wall.Transform.SetPositionAndRotation(muzzle + forward * wallCentreAhead, Engine.Maths.QuaternionX.LookRotation(forward));
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 6f, 1f);
        Step(1);
        Me.OnClickThrowGrenade();
        StepSeconds(GrenadeManager.ReleaseDelay);
        StepUntil(() => Thrown() is { IsFlying: true }, "the grenade released");
        var grenade = Thrown()!;
        StepUntil(() => !grenade.IsFlying, "the grenade gone off");
        // The wall is 1 m thick, so its far face lies half a metre past its centre. With 0.6 it
        // spans 0.1 to 1.1 m ahead of the muzzle; with 0 the muzzle starts inside it and the far
        // face is at 0.5 m.
        var farFace = wallCentreAhead + 0.5f;
        Assert.True(Vector3.Dot(grenade.Transform.Position - muzzle, forward) < farFace, $"went off at {grenade.Transform.Position}, the wall ends {farFace} m ahead of {muzzle}");
    }

    /// <summary>
    /// Unlike GrenadesFlying this does not ask for flight, so the caller checks IsFlying itself; it
    /// gives null while no grenade exists.
    /// </summary>
    private static ProjectileEntity? Thrown() =>
        SceneManager.ActiveScene.AllObjects().Select(o => o.GetComponent<ProjectileEntity>()).LastOrDefault(p => p != null && p.id == GrenadeId);

    [Fact]
    public void AThrowerThatIsGoneBeforeTheReleaseThrowsNothing()
    {
        StepSeconds(1f);
        var bob = Bob;
        GrenadeManager.Attack(bob);
        BobClient.Destroy(BobClient.GetView(BobId)!);
        StepSeconds(AfterRelease);
        // The local still holds its reference, so this passes through the type's own equality,
        // which treats a destroyed object as null.
        Assert.True(bob == null);
        Assert.Equal(0, GrenadesFlying());
        Assert.Equal(0, Logged.Count(l => l.Level == Engine.Logging.LogLevel.Error));
    }

    [Theory]
    [InlineData("respawn")]
    [InlineData("ammo")]
    public void AThrownGrenadeComesBack(string refill)
    {
        StepSeconds(1f);
        Me.OnClickThrowGrenade();
        StepSeconds(AfterRelease);
        Assert.False(Me.isHaveGrenade);
        if (refill == "ammo") Me.TakePickUp(PickUpType.AMMO);
        else
        {
            BobCalls(Me.PID, AddDamage.WireName, BobId, 200, RayPacking.Pack(Vector3.Zero, Vector3.UnitZ));
            StepUntil(() => Me.isDead, "my death");
            // The respawn is called only once the death has arrived, since the hit is sent by
            // Bob's client.
            Me.CallRespawn();
            Step(2);
        }
        Assert.True(Me.isHaveGrenade);
    }
}
