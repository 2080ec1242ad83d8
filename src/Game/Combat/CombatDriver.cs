namespace Brickfire.Game.Combat;

/// <summary>
/// Where the fight finds the match's driver. The driver type hooks its own scene lookup in here when it is
/// first used, so while none was ever made there is none.
/// </summary>
public static class CombatDriver
{
    private static Func<ICombatDriver?> _find = static () => null;

    /// <summary>The running match's driver; none outside a match.</summary>
    public static ICombatDriver? Current => _find();

    /// <summary>Sets how the driver is found; the driver type calls it once.</summary>
    public static void FindWith(Func<ICombatDriver?> find) => _find = find;
}
