namespace Brickfire.Game.Widgets;

/// <summary>The interface sounds of buttons.</summary>
public enum ButtonType
{
    clickButton = 0,
    battleButton = 1,
    buyButton = 2,
    equipButton = 3,
}
