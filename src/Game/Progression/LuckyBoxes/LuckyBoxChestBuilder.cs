/*
 * Assembles the lobby chest from code and hands back the LuckyBoxEntity that runs it. Build makes
 * an inactive root with the body, hangs the lid on a hinge object of its own, and gives the entity
 * the hinge, the two captions and the loading view that its Update and click handler use. The
 * clickable button sits on a separate canvas and is tied to the chest only by its target and its
 * listener. Nothing is kept here between calls.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Progression.LuckyBoxes;

/// <summary>The lobby chest: a small blocky wooden chest with iron bands and a gold lock, its title and countdown floating above.</summary>
public static class LuckyBoxChestBuilder
{
    // Above the lobby's turn field, under the menus.
    public const string HitCanvasName = "Lucky Box Chest Hit";
    private static readonly Color Wood = Color.FromBytes(150, 92, 44);
    private static readonly Color DarkWood = Color.FromBytes(112, 66, 30);
    private static readonly Color Iron = Color.FromBytes(70, 72, 80);
    private static readonly Color Gold = Color.FromBytes(250, 200, 60);
    private static readonly Color TitleColour = Color.FromBytes(255, 214, 80);

    /// <summary>Built inactive: the lucky-box manager launches it once the timers can be read.</summary>
    public static LuckyBoxEntity Build(Vector3 position, float yawDegrees, BaseViewUI? loadingView)
    {
        var chest = new SceneObject("LuckyBoxEntity");
        chest.SetActive(false);
        chest.Transform.Position = position;
        chest.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var body = chest.AddComponent<BoxModel>();
        // Boxes are given by centre and size: a centre at half the 0.5 height puts the underside
        // at y 0, so position is the point the chest stands on.
        body.Boxes.Add(Box.Coloured(new Vector3(0, 0.25f, 0), new Vector3(0.8f, 0.5f, 0.56f), Wood));
        // The bands are 0.02 taller and deeper than the wood, so they stand out 0.01 on each side
        // instead of sharing its faces.
        body.Boxes.Add(Box.Coloured(new Vector3(-0.26f, 0.25f, 0), new Vector3(0.08f, 0.52f, 0.58f), Iron));
        body.Boxes.Add(Box.Coloured(new Vector3(0.26f, 0.25f, 0), new Vector3(0.08f, 0.52f, 0.58f), Iron));

        // The lid turns on a hinge along the back edge.
        var hinge = new SceneObject("Lid");
        hinge.Transform.SetParent(chest.Transform, false);
        // The body's top back edge: y 0.5 is its height, z -0.28 half its 0.56 depth. The lid's
        // boxes are measured from here, so resizing the body means moving this too.
        hinge.Transform.LocalPosition = new Vector3(0, 0.5f, -0.28f);
        var lid = hinge.AddComponent<BoxModel>();
        lid.Boxes.Add(Box.Coloured(new Vector3(0, 0.1f, 0.29f), new Vector3(0.84f, 0.2f, 0.6f), DarkWood));
        lid.Boxes.Add(Box.Coloured(new Vector3(-0.26f, 0.1f, 0.29f), new Vector3(0.08f, 0.22f, 0.62f), Iron));
        lid.Boxes.Add(Box.Coloured(new Vector3(0.26f, 0.1f, 0.29f), new Vector3(0.08f, 0.22f, 0.62f), Iron));
        // Belongs to the lid, so it lifts with it; centred on the hinge's height, it hangs 0.1
        // below the lid's lower edge.
        lid.Boxes.Add(Box.Coloured(new Vector3(0, 0f, 0.6f), new Vector3(0.16f, 0.2f, 0.06f), Gold));

        var entity = chest.AddComponent<LuckyBoxEntity>();
        entity.lid = hinge.Transform;
        entity.loadingView = loadingView;
        // Both captions share one height because the entity's SetShow activates one and hides the
        // other.
        entity.titleText = Caption(chest, "Title", LuckyBoxEntity.FreeTitle, 1.0f, TitleColour);
        entity.timerText = Caption(chest, "Timer", "", 1.0f, Color.White);
        BuildHitArea(chest.Transform, entity);
        return entity;
    }

    private static Label3D Caption(SceneObject chest, string name, string text, float height, Color colour)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(chest.Transform, false);
        o.Transform.LocalPosition = new Vector3(0, height, 0);
        var label = o.AddComponent<Label3D>();
        label.Text = text;
        label.Colour = colour;
        label.Height = 0.22f;
        label.Bold = true;
        return label;
    }

    private static void BuildHitArea(Transform chest, LuckyBoxEntity entity)
    {
        var canvas = UiObjects.CreateCanvas(HitCanvasName);
        var area = UiObjects.CreateChild(canvas, "LuckyBoxChestButton");
        area.AnchorMin = area.AnchorMax = Vector2.Zero;
        area.Pivot = new Vector2(0.5f, 0.3f);
        var image = area.GameObject.AddComponent<Image>();
        image.Color = Color.Clear;
        image.RaycastTarget = false;
        area.GameObject.AddComponent<Button>().OnClick.AddListener(entity.OnClickLuckyBoxEntity);
        area.GameObject.AddComponent<ScreenHitArea>().target = chest;
    }
}
