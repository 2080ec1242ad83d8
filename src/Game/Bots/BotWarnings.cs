namespace Brickfire.Game.Bots;

/// <summary>The bots' warning texts, shared by the route, the decisions and the actions.</summary>
public static class BotWarnings
{
    public const string UndefinedAction = "Calling undefined action!";
    public const string TargetNotChosen = "Attention! You see a target, but it isn't added as current target enemy!";
}
