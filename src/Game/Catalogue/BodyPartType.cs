/*
 * Names the body part that an armour piece covers and its list holds.
 */
namespace Brickfire.Game.Catalogue;

public enum BodyPartType
{
    Head = 0,
    Torso = 1,
    Hand = 2,
    Leg = 3,
}
