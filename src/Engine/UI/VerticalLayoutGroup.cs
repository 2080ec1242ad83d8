namespace Brickfire.Engine.UI;

/// <summary>Children in a column from the top.</summary>
public sealed class VerticalLayoutGroup() : LinearLayoutGroup(true);
