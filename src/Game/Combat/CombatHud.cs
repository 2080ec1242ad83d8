namespace Brickfire.Game.Combat;

/// <summary>
/// Where the fight finds the scene's HUD. The HUD type hooks its own scene lookup in here when it is first
/// used, so while none was ever made there is none, as before a HUD exists.
/// </summary>
public static class CombatHud
{
    private static Func<ICombatHud?> _find = static () => null;

    /// <summary>The scene's HUD; none outside a match.</summary>
    public static ICombatHud? Current => _find();

    /// <summary>Sets how the scene's HUD is found; the HUD type calls it once.</summary>
    public static void FindWith(Func<ICombatHud?> find) => _find = find;
}
