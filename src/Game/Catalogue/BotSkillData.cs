namespace Brickfire.Game.Catalogue;

/// <summary>
/// How a bot of one skill level handles its fire: it waits before the first shot at a target it has just
/// seen, misses by an error that narrows while it keeps the target, and fires in bursts with pauses.
/// A level with every value at zero fires at once, dead on and without pause.
/// </summary>
public sealed class BotSkillData
{
    public BotSkillLevel level;

    /// <summary>The lowest room master's level that meets bots of this skill.</summary>
    public int minPlayerLevel;

    /// <summary>Seconds from first seeing a target to the first shot at it.</summary>
    public float reactionTime;

    /// <summary>Degrees a shot may miss by when the target has just been seen.</summary>
    public float aimErrorStart;

    /// <summary>Degrees a shot may still miss by once the aim has settled.</summary>
    public float aimErrorEnd;

    /// <summary>Seconds on one target for the error to narrow from its start to its end.</summary>
    public float aimSettleTime;

    /// <summary>Trigger pulls before a pause; 0 fires without pause.</summary>
    public int burstShots;

    /// <summary>Seconds between two bursts.</summary>
    public float burstPause;

    /// <summary>The miss in degrees after holding a target this many seconds.</summary>
    public float AimErrorAfter(double keptSeconds)
    {
        if (aimSettleTime <= 0f || keptSeconds >= aimSettleTime) return aimErrorEnd;
        var t = (float)Math.Max(0.0, keptSeconds) / aimSettleTime;
        return aimErrorStart + (aimErrorEnd - aimErrorStart) * t;
    }

    /// <summary>A miss wider than this is no aim at all.</summary>
    public const float MaxAimError = 45f;

    internal void Validate(ContentChecker check, string path)
    {
        check.Defined(level, $"{path}.level");
        check.Require(minPlayerLevel >= 1, $"{path}.minPlayerLevel", "must be >= 1");
        NotNegativeFinite(check, reactionTime, $"{path}.reactionTime");
        NotNegativeFinite(check, aimErrorEnd, $"{path}.aimErrorEnd");
        check.Require(aimErrorStart >= aimErrorEnd, $"{path}.aimErrorStart", "must be >= aimErrorEnd");
        check.Require(aimErrorStart <= MaxAimError, $"{path}.aimErrorStart", $"must be <= {MaxAimError}");
        NotNegativeFinite(check, aimSettleTime, $"{path}.aimSettleTime");
        check.Require(burstShots >= 0, $"{path}.burstShots", "must be >= 0");
        NotNegativeFinite(check, burstPause, $"{path}.burstPause");
        check.Require(burstShots > 0 || burstPause == 0f, $"{path}.burstPause", "must be 0 when burstShots is 0");
    }

    private static void NotNegativeFinite(ContentChecker check, float value, string field)
    {
        check.Finite(value, field);
        check.NotNegative(value, field);
    }
}
