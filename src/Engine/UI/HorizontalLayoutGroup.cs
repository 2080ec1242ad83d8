namespace Brickfire.Engine.UI;

/// <summary>Children in a row from the left.</summary>
public sealed class HorizontalLayoutGroup() : LinearLayoutGroup(false);
