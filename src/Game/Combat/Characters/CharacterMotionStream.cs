using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Maths;
using Brickfire.Game.Network;
using Brickfire.Net;
using Brickfire.Net.Transport;

namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// Carries a character's pose and walk animation on the state stream: the driving client writes
/// them, the other copies play them back a fixed delay behind on the room clock the ticks were
/// stamped with, interpolating between two ticks.
/// </summary>
public sealed class CharacterMotionStream : Behaviour, INetworkStateStream
{
    /// <summary>
    /// What the delay allows on top of two ticks' spacing: the trip from the sender through the server
    /// (a datagram also waits for a poll at each end, and the server holds ticks a moment to send several
    /// together) and the two clients' disagreement on the clock.
    /// </summary>
    public const double TransitAllowance = 0.05 + LiteNetServerTransport.StateHoldMs / 1000.0;

    private readonly MotionTimeline _timeline = new();
    private BaseCharacterEntity? _character;

    /// <summary>How far behind the room clock the copy is shown: two ticks at the stream's rate and the trip here.</summary>
    public double InterpolationDelay => 2.0 / (GameNetwork.IsStarted ? Math.Max(GameNetwork.Client.SendRate, 1) : 10) + TransitAllowance;

    /// <summary>The clock the copy plays on: the room's, which the ticks' stamps are on, without its small steps.</summary>
    internal Func<double> Clock { get; set; } = () => GameNetwork.SmoothRoomTime;

    private BaseCharacterEntity? Character => _character ??= GetComponent<BaseCharacterEntity>();

    public void WriteState(NetStateWriter stream)
    {
        var c = Character;
        // A character turns only about the vertical (the aim's pitch rides on SpineBlend): its yaw is enough.
        stream.SendNext(MotionPacking.Pack(Transform.Position, Euler.ToEuler(Transform.Rotation).Y,
            c?.animSpeed ?? 0f, c?.animSpineBlend ?? 0.5f, c?.animGrounded ?? true));
    }

    public void ReadState(NetStateReader stream, NetMessageInfo info)
    {
        if (!MotionPacking.TryUnpack(stream.HasNext ? stream.ReceiveNext() : null, out var position, out var yaw,
                out var speed, out var spine, out var grounded))
        {
            Log.Warning($"Motion of '{GameObject.Name}' from actor {info.SenderActor} dropped: malformed tick");
            return;
        }
        var sample = new MotionSample(info.Time, position, Euler.FromEuler(0f, yaw, 0f), speed, spine, grounded);
        if (_timeline.Add(sample)) Apply(sample);
    }

    /// <summary>Jumps straight to a pose, forgetting the ticks before it.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        _timeline.Clear();
        Transform.SetPositionAndRotation(position, rotation);
    }

    protected override void Update()
    {
        if (Character is not { IsMine: false }) return;
        if (_timeline.At(Clock() - InterpolationDelay) is { } pose) Apply(pose);
    }

    private void Apply(MotionSample pose)
    {
        if (Character is not { } c || c.IsMine) return;
        // A dead copy lies where it fell; only a respawn moves it again.
        if (!c.isDead) Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        c.animSpeed = pose.Speed;
        c.animSpineBlend = pose.SpineBlend;
        c.animGrounded = pose.Grounded;
    }
}
