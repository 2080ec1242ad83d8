using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Combat.Characters;

// A take the room agreed on refills every client's copy at once; no further call is needed.
public partial class PlayerCharacterEntity
{
    public void TakePickUp(PickUpType type)
    {
        switch (type)
        {
            case PickUpType.ARMOR: AddArmor(maxArmor); break;
            case PickUpType.HEALTH: AddHealth(MaxHealth); break;
            case PickUpType.AMMO: AddClipAmmo(); break;
        }
    }
}
