namespace Brickfire.Game.Seams;

/// <summary>The match's music.</summary>
public interface IMatchAudio
{
    void PlayRoomMusic();
}
