using Brickfire.Engine;

namespace Brickfire.Game.Combat;

/// <summary>The physics layers and tags of the fight: hit zones, projectiles and the masks shots use.</summary>
public static class CombatLayers
{
    public const int BodyPartLayer = 8;
    /// <summary>The characters' movement capsules: shots pass them and meet the hit zones instead.</summary>
    public const int CharacterLayer = 9;
    public const int ProjectileLayer = 10;
    public const string BodyPartName = "BodyPart";
    public const string BodyPartTag = "BodyPart";
    public const string PlayerTag = "Player";

    /// <summary>Names the layers; the match templates call it before building a body.</summary>
    public static void Define()
    {
        Layers.Define(BodyPartLayer, BodyPartName);
        Layers.Define(CharacterLayer, "Character");
        Layers.Define(ProjectileLayer, "Projectile");
    }

    /// <summary>Level geometry and hit zones: what a shot or a projectile meets.</summary>
    public static int ShotMask => (1 << 0) | (1 << BodyPartLayer);

    /// <summary>Level geometry only.</summary>
    public static int DefaultMask => 1 << 0;
}
