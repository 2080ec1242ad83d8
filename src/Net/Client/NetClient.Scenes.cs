namespace Brickfire.Net;

public sealed partial class NetClient
{
    /// <summary>The service's room property naming the scene the room plays.</summary>
    public const string SceneKey = "_scene";

    private string? _loadedScene;

    /// <summary>
    /// Loads a scene for the room: on the master it becomes the room's scene, which every member
    /// (and every later joiner) loads too. Dispatch pauses until <see cref="SceneLoaded"/>.
    /// </summary>
    public void LoadScene(string sceneName)
    {
        if (IsMasterClient && CurrentRoom!.CustomProperties.GetValueOrDefault(SceneKey) as string != sceneName)
            SetRoomProperties(new Dictionary<string, object?> { [SceneKey] = sceneName });
        StartSceneLoad(sceneName);
    }

    /// <summary>The game calls this when a scene asked for by <see cref="INetObjectHost.LoadScene"/> is ready.</summary>
    public void SceneLoaded() => IsMessageQueueRunning = true;

    private void StartSceneLoad(string sceneName)
    {
        if (_loadedScene == sceneName) return;
        _loadedScene = sceneName;
        if (ObjectHost is not { } host) return;
        IsMessageQueueRunning = false;
        host.LoadScene(sceneName);
    }

    private void FollowRoomScene()
    {
        if (CurrentRoom?.CustomProperties.GetValueOrDefault(SceneKey) is string scene) StartSceneLoad(scene);
    }
}
