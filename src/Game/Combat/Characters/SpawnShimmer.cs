using Brickfire.Engine;
using Brickfire.Engine.Rendering;

namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// Shows a character's spawn protection on its body: a cold glow sweeps up the boxes while it
/// lasts and flickers in its last second, so anyone can tell that shooting it is no use yet.
/// </summary>
public sealed class SpawnShimmer : Behaviour
{
    public static readonly Color GlowColour = new(0.45f, 0.9f, 1f);

    /// <summary>How fast the glow climbs the body, in waves per second, and how many waves it holds per metre.</summary>
    public const float WaveSpeed = 6f;
    public const float WavesPerMetre = 2.5f;
    public const float FinalFlickerTime = 1f;

    private readonly List<BoxModel> _models = new();
    private PlayerCharacterEntity? _character;

    /// <summary>Starts the glow on these boxes; it ends by itself with the protection.</summary>
    public void Show(IEnumerable<BoxModel> models)
    {
        Restore();
        _models.Clear();
        _models.AddRange(models);
        Enabled = true;
    }

    protected override void Update()
    {
        _character ??= GetComponent<PlayerCharacterEntity>();
        if (_character is not { IsSpawnProtected: true })
        {
            Restore();
            _models.Clear();
            Enabled = false;
            return;
        }
        var left = _character.SpawnProtectionLeft;
        var flickerOff = left < FinalFlickerTime && MathF.Sin(Time.GameTime * 40f) < 0f;
        var feet = Transform.Position.Y;
        foreach (var model in _models)
        {
            var height = model.Transform.Position.Y - feet;
            var wave = flickerOff ? 0f : 0.5f + 0.5f * MathF.Sin(Time.GameTime * WaveSpeed - height * WavesPerMetre * MathF.Tau);
            Paint(model, Color.Lerp(Color.White, GlowColour, 0.35f + 0.65f * wave), wave > 0.5f);
        }
    }

    protected override void OnDestroy() => Restore();

    private void Restore()
    {
        foreach (var model in _models) Paint(model, Color.White, false);
    }

    // Only the colour is the glow's: a model faded out (say, by the camera coming too close) keeps its alpha.
    private static void Paint(BoxModel model, Color colour, bool glowing)
    {
        model.Tint = colour with { A = model.Tint.A };
        model.Unlit = glowing;
    }
}
