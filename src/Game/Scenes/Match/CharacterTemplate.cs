using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Physics;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat;
using Brickfire.Game.Combat.Characters;

namespace Brickfire.Game.Scenes.Match;

/// <summary>
/// The character's object: a capsule that walks, a box body whose every box is a hit zone, the view
/// pivot, the weapon hand, the auto-jump probe and the name label. Feet at the origin, facing +z.
/// </summary>
public static class CharacterTemplate
{
    public const float ControllerRadius = 0.35f;
    public const float ControllerHeight = 1.9f;

    /// <summary>Each box of the body: name, zone, centre and size in metres.</summary>
    public static readonly (string Name, BodyPartType Zone, Vector3 Centre, Vector3 Size)[] Parts =
    [
        ("Torso", BodyPartType.Torso, new(0f, 1.15f, 0f), new(0.6f, 0.7f, 0.35f)),
        ("Head", BodyPartType.Head, new(0f, 1.72f, 0f), new(0.42f, 0.42f, 0.42f)),
        ("ArmL", BodyPartType.Hand, new(-0.42f, 1.15f, 0f), new(0.2f, 0.7f, 0.2f)),
        ("ArmR", BodyPartType.Hand, new(0.42f, 1.15f, 0f), new(0.2f, 0.7f, 0.2f)),
        ("LegL", BodyPartType.Leg, new(-0.15f, 0.4f, 0f), new(0.26f, 0.8f, 0.26f)),
        ("LegR", BodyPartType.Leg, new(0.15f, 0.4f, 0f), new(0.26f, 0.8f, 0.26f)),
    ];

    public static SceneObject Build<T>() where T : PlayerCharacterEntity, new()
    {
        var o = new SceneObject(typeof(T).Name) { Tag = CombatLayers.PlayerTag, Layer = CombatLayers.CharacterLayer };
        var character = o.AddComponent<T>();
        o.AddComponent<CharacterMotionStream>();
        var controller = o.AddComponent<CharacterController>();
        controller.Radius = ControllerRadius;
        controller.Height = ControllerHeight;
        controller.Center = new Vector3(0f, ControllerHeight / 2f, 0f);
        character.characterController = controller;

        var body = Child("Body", o.Transform, Vector3.Zero);
        foreach (var (name, zone, centre, size) in Parts)
        {
            var box = Child(name, body, centre);
            box.GameObject.Tag = CombatLayers.BodyPartTag;
            box.GameObject.Layer = CombatLayers.BodyPartLayer;
            box.GameObject.AddComponent<BoxModel>().Boxes.Add(Box.Coloured(Vector3.Zero, size, Color.FromBytes(200, 200, 200)));
            box.GameObject.AddComponent<BoxCollider>().Size = size;
            var part = box.GameObject.AddComponent<BodyPart>();
            part.character = character;
            part.bodyType = zone;
            character.bodyParts.Add(part);
        }
        character.cameraParent = Child("CameraParent", o.Transform, new Vector3(0f, 1.6f, 0f));
        character.weaponTransform = Child("WeaponTransform", body, new Vector3(0.42f, 1.0f, 0.3f));
        character.autoJumpPointTr = Child("AutoJumpPoint", o.Transform, new Vector3(0f, 1.1f, 0.2f));
        var label = Child("NickLabel", o.Transform, new Vector3(0f, 2.2f, 0f)).GameObject.AddComponent<Label3D>();
        label.Bold = true;
        character.nickLabel = label;
        return o;
    }

    private static Transform Child(string name, Transform parent, Vector3 localPosition)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent, worldPositionStays: false);
        child.Transform.LocalPosition = localPosition;
        return child.Transform;
    }
}
