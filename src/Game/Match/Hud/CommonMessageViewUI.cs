namespace Brickfire.Game.Match.Hud;

/// <summary>Joins, leaves, chat lines and debug notices.</summary>
public sealed class CommonMessageViewUI : BaseMessageViewUI;
