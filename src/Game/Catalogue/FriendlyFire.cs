namespace Brickfire.Game.Catalogue;

/// <summary>Whether team-mates hurt each other in a mode. Carried for designers; the match does not read it yet.</summary>
public sealed class FriendlyFire
{
    public bool isEnabled;
    public ModeType modeType;

    internal void Validate(ContentChecker check, string path) => check.Defined(modeType, $"{path}.modeType");
}
