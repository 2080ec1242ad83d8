namespace Brickfire.Game.Network;

/// <summary>Told once its networked copy exists: after its creation hook, before its start hook.</summary>
public interface INetworkCreatedHandler
{
    void OnNetworkCreated(NetworkView view);
}
