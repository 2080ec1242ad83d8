namespace Brickfire.Game.Persistence.Nrbf;

/// <summary>A class record to write: the class name and its members in order.</summary>
public sealed record NrbfClass(string Name, IReadOnlyList<NrbfMember> Members);
