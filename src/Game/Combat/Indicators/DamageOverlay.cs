namespace Brickfire.Game.Combat.Indicators;

/// <summary>
/// The strength of the red flash when the local player is hit: each hit adds its damage in
/// hundredths, and the flash fades by <see cref="FadePerSecond"/> from the frame after the hit.
/// </summary>
public sealed class DamageOverlay
{
    public const float FadePerSecond = 0.5f;

    private bool _justHit;

    public float Alpha { get; private set; }

    public void Add(float damage)
    {
        Alpha += damage / 100f;
        _justHit = true;
    }

    public void Advance(float deltaTime)
    {
        if (_justHit) _justHit = false;
        else Alpha -= FadePerSecond * deltaTime;
        if (Alpha < 0) Alpha = 0;
    }

    public void Reset()
    {
        Alpha = 0;
        _justHit = false;
    }
}
