using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Maths;
using Brickfire.Game.Network;
using Brickfire.Net;

namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// Carries a character's pose and walk animation on the state stream: the driving client writes
/// them, the other copies play them back a little late, interpolating between two ticks.
/// </summary>
public sealed class CharacterMotionStream : Behaviour, INetworkStateStream
{
    /// <summary>A tick further than this from the last one is a teleport (a respawn), not a walk.</summary>
    public const float TeleportDistance = 4f;

    private readonly List<MotionSample> _samples = new();
    private BaseCharacterEntity? _character;

    /// <summary>How far behind the newest tick the copy is shown: two ticks at the stream's rate.</summary>
    public float InterpolationDelay => GameNetwork.IsStarted ? 2f / Math.Max(GameNetwork.Client.SendRate, 1) : 0.2f;

    private BaseCharacterEntity? Character => _character ??= GetComponent<BaseCharacterEntity>();

    public void WriteState(NetStateWriter stream)
    {
        var c = Character;
        stream.SendNext(Transform.Position);
        // A character turns only about the vertical (the aim's pitch rides on SpineBlend): its yaw is enough.
        stream.SendNext(Euler.ToEuler(Transform.Rotation).Y);
        stream.SendNext(c?.animSpeed ?? 0f);
        stream.SendNext(c?.animSpineBlend ?? 0.5f);
        stream.SendNext(c?.animGrounded ?? true);
    }

    public void ReadState(NetStateReader stream, NetMessageInfo info)
    {
        if (Next(stream) is not Vector3 position || Next(stream) is not float yaw
            || Next(stream) is not float speed || Next(stream) is not float spine || Next(stream) is not bool grounded
            || !MotionSample.IsFinite(position, yaw))
        {
            Log.Warning($"Motion of '{GameObject.Name}' from actor {info.SenderActor} dropped: malformed tick");
            return;
        }
        var sample = new MotionSample(Time.GameTime, position, Euler.FromEuler(0f, yaw, 0f), speed, spine, grounded);
        if (_samples.Count > 0 && Vector3.Distance(_samples[^1].Position, position) > TeleportDistance) _samples.Clear();
        _samples.Add(sample);
        if (_samples.Count == 1) Apply(sample);
    }

    /// <summary>Jumps straight to a pose, forgetting the ticks before it.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        _samples.Clear();
        Transform.SetPositionAndRotation(position, rotation);
    }

    protected override void Update()
    {
        if (_samples.Count == 0 || Character is not { } c || c.IsMine) return;
        var at = Time.GameTime - InterpolationDelay;
        while (_samples.Count > 2 && _samples[1].Time <= at) _samples.RemoveAt(0);
        var pose = _samples.Count == 1 || at <= _samples[0].Time ? _samples[0]
            : at >= _samples[1].Time ? _samples[1]
            : MotionSample.Lerp(_samples[0], _samples[1], (at - _samples[0].Time) / (_samples[1].Time - _samples[0].Time));
        Apply(pose);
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

    private static object? Next(NetStateReader stream) => stream.HasNext ? stream.ReceiveNext() : null;
}
