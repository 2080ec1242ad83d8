using System.Numerics;
using Brickfire.Game.Combat.MobileTouch;

namespace Brickfire.Game.Tests.Combat;

/// <summary>A character that keeps its two input pairs and writes down every button it was pressed with.</summary>
public sealed class RecordingCharacter : ICharacterInput
{
    public readonly List<string> Calls = new();

    public Vector2 MovementInput { get; set; }

    public Vector2 RotationInput { get; set; }

    public int Attacks => Calls.Count(c => c == nameof(OnClickAttack));

    public void OnClickAttack() => Calls.Add(nameof(OnClickAttack));

    public void OnClickJump() => Calls.Add(nameof(OnClickJump));

    public void OnClickAim() => Calls.Add(nameof(OnClickAim));

    public void OnClickReload() => Calls.Add(nameof(OnClickReload));

    public void OnClickThrowGrenade() => Calls.Add(nameof(OnClickThrowGrenade));

    public void CallSelectWeapon(int index) => Calls.Add(nameof(CallSelectWeapon) + " " + index);

    public void SelectNextWeapon() => Calls.Add(nameof(SelectNextWeapon));

    public void SelectPrevWeapon() => Calls.Add(nameof(SelectPrevWeapon));
}

/// <summary>A HUD stand-in with a character or none, counting the idle-timer resets.</summary>
public sealed class TestControlsHost : IControlsHost
{
    public ICharacterInput? Character { get; set; } = new RecordingCharacter();

    public int AfkResets;

    public RecordingCharacter Recorded => (RecordingCharacter)Character!;

    public void ResetAfkTimer() => AfkResets++;
}
