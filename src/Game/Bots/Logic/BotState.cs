namespace Brickfire.Game.Bots.Logic;

/// <summary>One state of the shared decision machine: what a bot does in it each frame and which state it holds next.</summary>
public sealed record BotState(StateEnum state, Action<BotMind> onAction, Func<BotMind, BotState> onNextState);
