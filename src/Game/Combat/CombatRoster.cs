namespace Brickfire.Game.Combat;

/// <summary>
/// Where the fight finds the match's roster. The roster type hooks its own scene lookup in here when it is
/// first used, so while none was ever made there is none.
/// </summary>
public static class CombatRoster
{
    private static Func<ICombatRoster?> _find = static () => null;

    /// <summary>The scene's roster; none outside a match.</summary>
    public static ICombatRoster? Current => _find();

    /// <summary>Sets how the roster is found; the roster type calls it once.</summary>
    public static void FindWith(Func<ICombatRoster?> find) => _find = find;
}
