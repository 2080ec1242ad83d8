namespace Brickfire.Game.Match.Hud;

/// <summary>The kill feed.</summary>
public sealed class BattleMessageViewUI : BaseMessageViewUI;
