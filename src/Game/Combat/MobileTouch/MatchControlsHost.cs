namespace Brickfire.Game.Combat.MobileTouch;

/// <summary>The controls' view of the running match: the HUD's local character and the driver's idle timer.</summary>
public sealed class MatchControlsHost : IControlsHost
{
    public static readonly MatchControlsHost Shared = new();

    private CharacterControls? _controls;

    public ICharacterInput? Character
    {
        get
        {
            var character = MatchLookup<ICombatHud>.Current?.Character;
            if (character == null) return null;
            if (_controls == null || _controls.Character != character) _controls = new CharacterControls(character);
            return _controls;
        }
    }

    public void ResetAfkTimer() => MatchLookup<ICombatDriver>.Current?.ResetAfkTimer();
}
