using System.Numerics;
using Brickfire.Game.Bots.Senses;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;
using Brickfire.Game.Seams;

namespace Brickfire.Game.Bots.Skill;

/// <summary>
/// One bot's trigger finger at its skill: the wait before the first shot at a newly seen target, the miss
/// that narrows while the bot keeps it, and the pauses between bursts. The fight decides when to shoot; this
/// only holds a shot back or spreads it. Times are instants on the simulating client's fire clock. The spread
/// draws on the match's chance unless a chance is given.
/// </summary>
public sealed class BotFireControl(Func<BotSkillData> skillSource, Func<MatchRandom>? chanceSource = null)
{
    /// <summary>A target not fought for this long counts as newly seen when it turns up again.</summary>
    public const double ForgetSeconds = 1.0;

    private BotSkillData? _skill;
    private object? _target;
    private double _seenSince;
    private double _lastFought = double.NegativeInfinity;
    private int _burstShots;
    private double _pauseUntil = double.NegativeInfinity;

    /// <summary>The skill of the current target's fight; the room's skill is read anew for each new target.</summary>
    public BotSkillData Skill => _skill ??= skillSource();

    /// <summary>A fighting frame against this target: a new one, or one out of sight too long, starts the wait and the aim afresh.</summary>
    public void Fight(object? target, double now)
    {
        if (!ReferenceEquals(target, _target) || now - _lastFought > ForgetSeconds)
        {
            _target = target;
            _seenSince = now;
            _burstShots = 0;
            _skill = skillSource();
        }
        _lastFought = now;
    }

    /// <summary>Past the reaction time and not in a pause between bursts.</summary>
    public bool MayFire(double now) => now - _seenSince >= Skill.reactionTime && now >= _pauseUntil;

    /// <summary>The weapon took a trigger pull: a full burst is followed by a pause.</summary>
    public void Fired(double now)
    {
        if (Skill.burstShots <= 0) return;
        if (++_burstShots < Skill.burstShots) return;
        _burstShots = 0;
        _pauseUntil = now + Skill.burstPause;
    }

    /// <summary>Degrees a shot may miss by now.</summary>
    public float AimError(double now) => Skill.AimErrorAfter(now - _seenSince);

    /// <summary>The shot direction turned by up to the aim error, anywhere round it; unchanged (and no chance drawn) without error.</summary>
    public Vector3 Spread(Vector3 direction, double now)
    {
        var error = AimError(now);
        if (error <= 0f || direction == Vector3.Zero) return direction;
        // Uniform over the disc of the error, so the miss is not bunched at the centre or the rim.
        var chance = chanceSource?.Invoke() ?? MatchContext.Current.Random;
        var angle = chance.Range(0f, 2f * MathF.PI);
        var radius = error * MathF.Sqrt(chance.Value());
        return BotGeometry.Deviate(direction, radius * MathF.Cos(angle), radius * MathF.Sin(angle));
    }
}
