using System.Collections;
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Physics;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Match;

namespace Brickfire.Game.Combat.Characters;

// The body: hit zones, the fall when dead, the name label and where the view hangs.
public partial class PlayerCharacterEntity
{
    /// <summary>Where the main camera sits behind the view pivot on the owner's copy.</summary>
    public static readonly Vector3 CameraOffset = new(0.6f, 0.3f, -3f);

    /// <summary>The name label; its text is the nick, its colour the team's as the local player sees it.</summary>
    public Label3D? nickLabel;

    /// <summary>The body pose while alive, kept to stand up again after a fall.</summary>
    private Quaternion _bodyRotation = Quaternion.Identity;

    /// <summary>Height of the body's middle above the feet.</summary>
    public Vector3 BodyCentre => Transform.Position + new Vector3(0f, characterController?.Center.Y ?? 0.9f, 0f);

    /// <summary>Alive (true): zones hit, the controller walks. Dead (false): the body lies down.</summary>
    public void SetCollidersActive(bool value)
    {
        foreach (var part in bodyParts)
            if (part != null && part.GetComponent<Collider>() is { } zone) zone.Enabled = value;
        if (characterController != null) characterController.Enabled = value;
        var body = BodyRoot;
        if (body == null) return;
        if (!value) _bodyRotation = body.LocalRotation;
        body.LocalRotation = value ? _bodyRotation : Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f) * _bodyRotation;
    }

    /// <summary>How fast a pushed body loses its speed, per second.</summary>
    public const float KnockbackDrag = 4f;

    /// <summary>A blast's push on the fallen body: an instant change of its speed that then dies away.</summary>
    public void SetRigidbodyForce(Vector3 force)
    {
        if (force != Vector3.Zero) StartRoutine(Knockback(force));
    }

    private IEnumerator Knockback(Vector3 velocity)
    {
        while (isDead && velocity.LengthSquared() > 0.01f)
        {
            Transform.Position += velocity * Time.DeltaTime;
            velocity *= MathF.Max(0f, 1f - KnockbackDrag * Time.DeltaTime);
            yield return null;
        }
    }

    /// <summary>The box body (skin colour and team tint) on every copy.</summary>
    private void PaintBody()
    {
        var skins = Brickfire.Game.Catalogue.GameDataBase.Instance.skinsList;
        var tint = team switch
        {
            Team.red => Color.FromBytes(255, 170, 160),
            Team.blue => Color.FromBytes(160, 180, 255),
            _ => Color.White,
        };
        foreach (var model in BodyRoot?.GameObject.GetComponentsInChildren<BoxModel>(true) ?? [])
        {
            if (_textureIndex < skins.Count) model.Texture = skins[_textureIndex].texture;
            model.Tint = tint;
        }
    }

    private void SetBodyVisible(bool visible)
    {
        foreach (var model in BodyRoot?.GameObject.GetComponentsInChildren<BoxModel>(true) ?? []) model.Enabled = visible;
        GetSelectedWeaponEntity()?.model?.SetActive(visible);
    }

    protected void SetNickVisible(bool visible) => nickLabel?.GameObject.SetActive(visible);

    private Transform? BodyRoot => bodyParts.Count > 0 && bodyParts[0] != null ? bodyParts[0].Transform.Parent : null;

    /// <summary>The owner's copy carries the main camera; remote copies need no view.</summary>
    public void InitCamera()
    {
        if (!IsLocalPlayer)
        {
            cameraParent?.GameObject.SetActive(false);
            return;
        }
        if (Camera.Main is not { } camera || cameraParent == null) return;
        camera.Transform.SetParent(cameraParent, worldPositionStays: false);
        camera.Transform.LocalPosition = CameraOffset;
        camera.Transform.LocalRotation = Quaternion.Identity;
        defaultFieldOfViewCamera = camera.FieldOfView;
    }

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
        nickLabel.Colour = IsBlueLabel() ? Color.FromBytes(70, 130, 255) : Color.FromBytes(230, 60, 50);
    }

    private bool IsBlueLabel()
    {
        if (GameModeManager.GetGameMode()?.type != Brickfire.Game.Catalogue.ModeType.TeamMatch) return false;
        var me = RoomPlayersManager.Instance?.Me?.baseEntity;
        return me != null ? me.IsAlly(this) : team == Team.blue;
    }
}
