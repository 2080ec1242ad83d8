using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Combat.Skins;

namespace Brickfire.Game.Combat.Skins;

/// <summary>Builds a standing character: a root at the feet with one child per body part, placed at its joint.</summary>
public static class BlockyCharacter
{
    public static SceneObject Build(SkinLayout layout, string skin, Vector3 feet, Quaternion facing)
    {
        var root = new SceneObject($"Character ({skin})");
        root.Transform.SetPositionAndRotation(feet, facing);
        foreach (var part in layout.Parts)
        {
            var o = new SceneObject(part.Name);
            o.Transform.SetParent(root.Transform, false);
            o.Transform.LocalPosition = part.Pivot;
            var model = o.AddComponent<BoxModel>();
            model.Texture = SkinLayout.SkinTexture(skin);
            model.Boxes.Add(part.Box);
        }
        return root;
    }
}
