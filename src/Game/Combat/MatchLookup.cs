namespace Brickfire.Game.Combat;

/// <summary>
/// Where the fight finds a piece of the match above it (its HUD, driver or roster). The match's type hooks its
/// own scene lookup in here when it is first used, so while none was ever made there is none.
/// </summary>
public static class MatchLookup<T> where T : class
{
    private static Func<T?> _find = static () => null;

    /// <summary>The running match's piece; none outside a match.</summary>
    public static T? Current => _find();

    /// <summary>Sets how the piece is found; the match's type calls it once.</summary>
    public static void FindWith(Func<T?> find) => _find = find;
}
