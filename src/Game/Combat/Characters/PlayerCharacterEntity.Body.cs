using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Physics;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Cameras;

namespace Brickfire.Game.Combat.Characters;

// The body: hit zones, the fall when dead, the name label and where the view hangs.
public partial class PlayerCharacterEntity
{

    public static readonly Color AllyLabelColour = Color.FromBytes(70, 130, 255);
    public static readonly Color EnemyLabelColour = Color.FromBytes(230, 60, 50);

    /// <summary>The name label; its text is the nick, its colour the team's as the local player sees it.</summary>
    public Label3D? nickLabel;

    /// <summary>Height of the body's middle above the feet.</summary>
    public Vector3 BodyCentre => Transform.Position + new Vector3(0f, characterController?.Center.Y ?? 0.9f, 0f);

    /// <summary>Alive (true): animated, the zones hit, the controller walks. Dead (false): a falling ragdoll.</summary>
    public void SetCollidersActive(bool value)
    {
        // The zones sit on the bones; a corpse takes no hits, so they leave while the ragdoll has the bones.
        foreach (var part in bodyParts)
            if (part != null && part.GetComponent<Collider>() is { } zone) zone.Enabled = value;
        if (characterController != null) characterController.Enabled = value;
        if (ragdoll != null) ragdoll.Enabled = !value;
        if (animator != null) animator.Enabled = value;
    }

    /// <summary>A blast's push on the fallen body: every limb the same change of speed.</summary>
    public void SetRigidbodyForce(Vector3 force) => ragdoll?.AddForce(force);

    /// <summary>The box body (skin colour and team tint) on every copy.</summary>
    private void PaintBody()
    {
        var skins = GameDataBase.Instance.skinsList;
        if (_textureIndex >= skins.Count) return;
        var texture = "textures/" + skins[_textureIndex].texture + ".png";
        foreach (var model in BodyModels) model.Texture = texture;
    }

    private void SetBodyVisible(bool visible)
    {
        foreach (var model in BodyModels) model.Enabled = visible;
        GetSelectedWeaponEntity()?.model?.SetActive(visible);
    }

    protected void SetNickVisible(bool visible) => nickLabel?.GameObject.SetActive(visible);

    // The skeleton's boxes; the weapon models under the hand and the spawn glow are not the body.
    private IEnumerable<BoxModel> BodyModels =>
        GameObject.GetComponentsInChildren<BoxModel>(true)
            .Where(m => m.GetComponentInParent<Weapons.WeaponEntity>() == null && !SpawnShimmer.IsGlow(m));

    /// <summary>The owner's copy carries the main camera; remote copies need no view.</summary>
    public void InitCamera()
    {
        if (!IsLocalPlayer)
        {
            cameraParent?.GameObject.SetActive(false);
            return;
        }
        var camera = Camera.Main;
        if (camera == null || cameraParent == null) return;
        // The rig hangs the camera behind the pivot and keeps walls from coming between.
        PlayerCameraEntity.AttachTo(cameraParent);
        camera.Transform.LocalRotation = Quaternion.Identity;
        defaultFieldOfViewCamera = camera.FieldOfView;
    }

    /// <summary>The third-person rig on the main camera, once the local character has taken the view.</summary>
    private static PlayerCameraEntity? CameraRig => MainCamera.Transform?.GameObject.GetComponent<PlayerCameraEntity>();

    /// <summary>Own copy: no label. Other copies: the owner's nick in the team colour as seen from here.</summary>
    public override void UpdateNick()
    {
        if (IsMine && !IsBot) SetNickVisible(false);
        else UpdateNickPart(nickname);
        if (isDead) SetNickVisible(false);
    }

    public void UpdateNickPart(string nick)
    {
        if (nickLabel == null) return;
        SetNickVisible(true);
        nickLabel.Text = nick;
        nickLabel.Colour = IsBlueLabel() ? AllyLabelColour : EnemyLabelColour;
    }

    private bool IsBlueLabel()
    {
        if (!RoomMode.IsTeamMatch) return false;
        var me = MatchLookup<ICombatRoster>.Current?.Me?.BaseEntity;
        return me != null ? me.IsAlly(this) : team == Team.blue;
    }
}
