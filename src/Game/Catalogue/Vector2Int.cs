namespace Brickfire.Game.Catalogue;

/// <summary>A pair of integers, written [x, y] in content files.</summary>
public readonly record struct Vector2Int(int x, int y);
