namespace Brickfire.Game.Match.Hud;

/// <summary>The local player's own kill notices, in the middle of the screen.</summary>
public sealed class PrivateMessageViewUI : BaseMessageViewUI;
