using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;

namespace Brickfire.Game.Combat.Preview;

/// <summary>
/// The killer's model for the respawn screen: his skin, the weapon or grenade that killed, and his armour.
/// The engine draws one camera under the interface, so the model stands small and close in front of
/// the camera, on a plain stage, just where the respawn menu leaves a window open.
/// </summary>
public sealed class ModelRenderManager : Behaviour
{
    /// <summary>Metres from the camera to the model: near enough that no wall comes between.</summary>
    public const float StageDistance = 1f;
    /// <summary>How tall the display model stands at full size, in metres.</summary>
    public const float ModelHeight = 2f;
    /// <summary>The share of the window's height the model fills.</summary>
    public const float Fill = 0.85f;
    public static readonly Color StageColour = Color.FromBytes(52, 62, 84);

    public LobbyCharacterEntity? display;
    /// <summary>The plain wall behind the model, filling the window.</summary>
    public BoxModel? stage;
    /// <summary>Where on the screen the model shows; none leaves it where it was built.</summary>
    public RectTransform? window;

    /// <summary>The match scene's manager, if it has one.</summary>
    public static ModelRenderManager? Instance => SceneObject.FindFirst<ModelRenderManager>();

    public void EnableRenderers(bool value)
    {
        if (display == null || display.GameObject.ActiveSelf == value) return;
        display.GameObject.SetActive(value);
        stage?.GameObject.SetActive(value);
    }

    public void SetModels(BaseCharacterEntity killer, bool isGrenade)
    {
        if (killer == null) return;
        var catalogue = GameDataBase.Instance;
        Dress(killer._textureIndex,
            isGrenade ? null : killer.GetSelectedWeaponData(),
            isGrenade ? catalogue.GetGrenadeData(killer._grenadeName) : null,
            killer._armorNameArray.Select(catalogue.GetArmorData).OfType<ArmorData>());
    }

    /// <summary>Dresses the display: a skin, and in the hand the weapon or, without one, the grenade.</summary>
    public void Dress(int skinIndex, WeaponData? weapon, GrenadeData? grenade, IEnumerable<ArmorData> armour)
    {
        if (display == null) return;
        display.UpdateSkin(LobbyPreviewBuilder.SkinTexture(skinIndex));
        if (weapon == null) display.EquipGrenade(grenade);
        else display.EquipWeapon(weapon);
        display.EquipAllArmor(armour);
    }

    // After the camera has moved for the frame: the model and its stage go to the window's place,
    // square to the view (so the stage's outline is the window's), the model's face to the camera.
    protected override void LateUpdate()
    {
        if (display == null || !display.GameObject.ActiveSelf || window == null || Camera.Main is not { } camera) return;
        var rect = window.ScreenRect;
        if (rect.Height <= 0f || Overlay.ScreenHeight <= 0) return;
        var view = camera.Transform;
        var ray = camera.ScreenPointToRay(rect.Center);
        Vector3 At(float depth) => ray.Origin + ray.Direction * (depth / MathF.Max(Vector3.Dot(ray.Direction, view.Forward), 0.1f));
        float MetresPerPixel(float depth) => 2f * depth * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) / Overlay.ScreenHeight;
        var scale = rect.Height * Fill * MetresPerPixel(StageDistance) / ModelHeight;
        display.Transform.LocalScale = new Vector3(scale);
        var facingCamera = view.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        display.Transform.SetPositionAndRotation(At(StageDistance) - view.Up * (ModelHeight * scale / 2f), facingCamera);
        if (stage == null) return;
        var behind = StageDistance * 1.5f;
        stage.Transform.SetPositionAndRotation(At(behind), view.Rotation);
        // A touch larger than the window, so no sliver of the world shows at its edges.
        var size = (rect.Size + new Vector2(16f)) * MetresPerPixel(behind);
        stage.Transform.LocalScale = new Vector3(size.X, size.Y, 0.01f);
    }

    /// <summary>A manager with its own display model and stage, hidden until the respawn screen shows them.</summary>
    public static ModelRenderManager Build(Vector3 feet, Quaternion facing)
    {
        var display = LobbyPreviewBuilder.BuildBody(feet, facing);
        var manager = new SceneObject("ModelRenderManager").AddComponent<ModelRenderManager>();
        manager.display = display;
        var stage = new SceneObject("KillerStage").AddComponent<BoxModel>();
        stage.Unlit = true;
        stage.Boxes.Add(Box.Coloured(Vector3.Zero, Vector3.One, StageColour));
        manager.stage = stage;
        manager.EnableRenderers(false);
        return manager;
    }
}
