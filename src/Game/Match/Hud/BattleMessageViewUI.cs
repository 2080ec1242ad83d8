namespace Brickfire.Game.Match.Hud;

/// <summary>The kill feed, in the top-right corner.</summary>
public sealed class BattleMessageViewUI : PrivateMessageViewUI;
