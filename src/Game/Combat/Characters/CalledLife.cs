namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// Health and armour as the damage, pickup and respawn calls alone left them. Every client applies the
/// same calls in the same order, so this ledger reads the same everywhere, which the streamed life does
/// not: it says when a life is over and whether a death call still belongs to this life.
/// </summary>
public sealed class CalledLife(int health, int armor)
{
    public int Health { get; private set; } = health;

    public int Armor { get; private set; } = armor;

    // A damage call or a state tick has told this client the life; until then a tick may.
    private bool _known;

    /// <summary>The calls have taken all health and armour.</summary>
    public bool IsOver => DamageRules.IsKilled(Health, Armor);

    public void TakeDamage(int damage)
    {
        (Health, Armor) = DamageRules.Absorb(Health, Armor, damage);
        _known = true;
    }

    public void AddHealth(int value, int max) => Health = Math.Min(Health + value, max);

    public void AddArmor(int value, int max) => Armor = Math.Min(Armor + value, max);

    /// <summary>A life that starts afresh (creation, respawn) or is known to be over (dead).</summary>
    public void Set(int health, int armor) => (Health, Armor) = (health, armor);

    /// <summary>A late joiner missed the calls before it came: its first tick tells it what they left.</summary>
    public void LearnFromTick(int health, int armor)
    {
        if (!_known) (Health, Armor, _known) = (health, armor, true);
    }
}
