namespace Brickfire.Game.Catalogue;

/// <summary>Anything that wears armour: the damage tables read its defence per body part.</summary>
public interface IBodyPartDefense
{
    float GetPartDefense(BodyPartType part);
}
