using Brickfire.Engine;
using Brickfire.Engine.Rendering;

namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// Shows a character's spawn protection: a see-through cold glow a little larger than each box of
/// the body, brighter in a band that climbs the body, flickering in the last second, so anyone can
/// tell that shooting it is no use yet. The body itself is left as it is.
/// </summary>
public sealed class SpawnShimmer : Behaviour
{
    public const string GlowName = "Spawn Glow";
    public static readonly Color GlowColour = new(0.55f, 0.95f, 1f);

    /// <summary>How far the glow stands off every face of a box, in metres.</summary>
    public const float Padding = 0.04f;
    public const float MinAlpha = 0.18f;
    public const float MaxAlpha = 0.5f;
    /// <summary>How fast the bright band climbs, in waves per second, and how many waves the body holds per metre.</summary>
    public const float WaveSpeed = 5f;
    public const float WavesPerMetre = 1.2f;
    public const float FinalFlickerTime = 1f;

    private readonly List<(BoxModel Body, BoxModel Glow)> _glows = new();
    private PlayerCharacterEntity? _character;

    /// <summary>The glow's own boxes, which are not the body.</summary>
    public static bool IsGlow(BoxModel model) => model.GameObject.Name == GlowName;

    /// <summary>Puts the glow round these boxes; it goes out by itself with the protection.</summary>
    public void Show(IEnumerable<BoxModel> bodyModels)
    {
        foreach (var body in bodyModels)
            if (!_glows.Exists(g => g.Body == body)) _glows.Add((body, Wrap(body)));
        Enabled = true;
    }

    protected override void Update()
    {
        _character ??= GetComponent<PlayerCharacterEntity>();
        if (_character is not { IsSpawnProtected: true })
        {
            foreach (var (_, glow) in _glows) glow.Enabled = false;
            Enabled = false;
            return;
        }
        var now = Time.GameTime;
        var flickerOff = _character.SpawnProtectionLeft < FinalFlickerTime && MathF.Sin(now * 40f) < 0f;
        var feet = Transform.Position.Y;
        foreach (var (body, glow) in _glows)
        {
            // Hidden with the body: while aiming, or while a remote copy jumps to its spawn point.
            glow.Enabled = !flickerOff && body.Enabled;
            if (!glow.Enabled) continue;
            var height = body.Transform.Position.Y - feet;
            var wave = 0.5f + 0.5f * MathF.Sin(now * WaveSpeed - height * WavesPerMetre * MathF.Tau);
            // A body faded out (say, by the camera coming too close) takes its glow with it.
            glow.Tint = Color.White with { A = body.Tint.A * (MinAlpha + (MaxAlpha - MinAlpha) * wave) };
        }
    }

    private static BoxModel Wrap(BoxModel body)
    {
        var o = new SceneObject(GlowName);
        o.Transform.SetParent(body.Transform, false);
        var glow = o.AddComponent<BoxModel>();
        glow.Unlit = true;
        foreach (var box in body.Boxes)
            glow.Boxes.Add(Box.Coloured(box.Centre, box.Size + new System.Numerics.Vector3(2f * Padding), GlowColour));
        glow.Enabled = false;
        return glow;
    }
}
