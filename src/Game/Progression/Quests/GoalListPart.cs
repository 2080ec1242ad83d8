using Brickfire.Engine;

namespace Brickfire.Game.Progression.Quests;

/// <summary>The part of a goal screen that holds the rows.</summary>
public sealed class GoalListPart
{
    public Transform? entryContainerTr;
}
