/*
 * Assembles one character of entity type T and returns its root object, with the entity's fields
 * pointing at the pieces made for it. Build puts the controller, sound and ragdoll on the root,
 * and AnimatedBody adds the skeleton and animator. The skeleton has to exist before the hit zones
 * and the weapon hand, because those hang from its bones. Skeleton and zones both read the same
 * cached skin layout, so the boxes drawn and the boxes hit agree.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Animation;
using Brickfire.Engine.Audio;
using Brickfire.Engine.Content;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Physics;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Skins;
using Brickfire.Game.Combat;
using Brickfire.Game.Combat.Characters;

namespace Brickfire.Game.Scenes.Match;

/// <summary>
/// The character's object: a capsule that walks, the animated box skeleton of the skin layout whose
/// every box is a hit zone, a ragdoll for the fall, the view pivot, the weapon hand, the auto-jump
/// probe and the name label. Feet at the origin, facing +z.
/// </summary>
public static class CharacterTemplate
{
    public const float ControllerRadius = 0.35f;
    public const float ControllerHeight = 1.9f;
    public const string ZoneName = "HitZone";

    /// <summary>
    /// Filled on first use and kept in a static, so later characters reuse it without loading the
    /// layout again.
    /// </summary>
    private static SkinLayout? _layout;

    private static SkinLayout Layout => _layout ??= SkinLayout.Load();

    public static SceneObject Build<T>() where T : PlayerCharacterEntity, new()
    {
        var o = new SceneObject(typeof(T).Name) { Tag = CombatLayers.PlayerTag, Layer = CombatLayers.CharacterLayer };
        var character = o.AddComponent<T>();
        o.AddComponent<CharacterMotionStream>();
        var controller = o.AddComponent<CharacterController>();
        controller.Radius = ControllerRadius;
        controller.Height = ControllerHeight;
        // Half the height up, at 0.95, so the capsule's bottom rests at the object's origin, where
        // the feet are.
        controller.Center = new Vector3(0f, ControllerHeight / 2f, 0f);
        character.characterController = controller;
        var sound = o.AddComponent<AudioSource>();
        sound.PlayOnAwake = false;
        sound.SpatialBlend = 1f;
        sound.MinDistance = 2f;
        sound.MaxDistance = 60f;
        character.audioSource = sound;

        var animator = AnimatedBody(o);
        var skeleton = animator.Skeleton!;
        character.animator = animator;
        character.ragdoll = o.AddComponent<Ragdoll>();
        foreach (var part in Layout.Parts)
        {
            // A part without a matching bone gets no zone. An unknown name has already thrown in
            // AnimatedBody, which reads the same parts.
            if (BoneNames.FromName(part.Name) is not { } bone || skeleton[bone] is not { } node) continue;
            character.bodyParts.Add(Zone(character, node, part.Box, BoneZones.ZoneOf(bone)));
        }
        // Without a right arm the weapon hangs from the root, and HandPoint is then measured from
        // the feet.
        var hand = skeleton[Bone.RightArm] ?? o.Transform;
        character.weaponTransform = Child("WeaponTransform", hand, BoneZones.HandPoint);
        character.weaponTransform.LocalRotation = Euler.FromEuler(90f, 0f, 0f);
        // The view pivot, jump probe and label hang from the root, not a bone, so the animated
        // pose does not move them. The label's 2.2 clears the 1.9 capsule by 0.3.
        character.cameraParent = Child("CameraParent", o.Transform, new Vector3(0f, 1.6f, 0f));
        character.autoJumpPointTr = Child("AutoJumpPoint", o.Transform, new Vector3(0f, 1.1f, 0.2f));
        var label = Child("NickLabel", o.Transform, new Vector3(0f, 2.2f, 0f)).GameObject.AddComponent<Label3D>();
        label.Bold = true;
        character.nickLabel = label;
        return o;
    }

    /// <summary>The skin layout's box skeleton on the object, played by the character's animator.</summary>
    public static Animator AnimatedBody(SceneObject o)
    {
        // Every part name must map to a bone, or the build stops with a content error. The
        // layout's first skin is the starting texture, so it needs at least one.
        SkeletonBuilder.Build(o, Layout.Parts.Select(p => new SkeletonPart(
            BoneNames.FromName(p.Name) ?? throw new ContentException(SkinLayout.LayoutFile, p.Name, "not a body part"),
            p.Name, p.Pivot, p.Box)), SkinLayout.SkinTexture(Layout.Skins[0]));
        var animator = o.AddComponent<Animator>();
        animator.Controller = CharacterAnimation.Controller;
        return animator;
    }

    // The zone is a child of the bone, so it follows the animated pose.
    private static BodyPart Zone(PlayerCharacterEntity character, Transform bone, Box box, BodyPartType type)
    {
        var zone = new SceneObject(ZoneName) { Tag = CombatLayers.BodyPartTag, Layer = CombatLayers.BodyPartLayer };
        zone.Transform.SetParent(bone, worldPositionStays: false);
        var collider = zone.AddComponent<BoxCollider>();
        // The zone sits on the bone with no offset of its own, so the part's box is used unchanged
        // in the bone's space.
        collider.Center = box.Centre;
        collider.Size = box.Size;
        var part = zone.AddComponent<BodyPart>();
        part.character = character;
        part.bodyType = type;
        return part;
    }

    private static Transform Child(string name, Transform parent, Vector3 localPosition)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent, worldPositionStays: false);
        child.Transform.LocalPosition = localPosition;
        return child.Transform;
    }
}
