using Brickfire.Engine;

namespace Brickfire.Game.Combat.Preview;

/// <summary>
/// Put on the lobby's main menu: each time the menu shows (once connected, when the equipment slots
/// have their defaults, and after the arsenal closes) the character wears what is equipped.
/// </summary>
public sealed class ShowEquippedWhenEnabled : Behaviour
{
    public LobbyCharacterEntity? character;

    protected override void OnEnable()
    {
        if (character != null) character.ShowEquipped();
    }
}
