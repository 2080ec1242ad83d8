using Brickfire.Engine;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Scenes.Match;

/// <summary>Puts one match scene per catalogue map into the build list, after the given index, and the match templates.</summary>
public static class MatchScenes
{
    public const int FirstBuildIndex = 1;

    public static void Register(int firstBuildIndex = FirstBuildIndex)
    {
        var maps = GameDataBase.Instance.mapsDataList;
        for (var i = 0; i < maps.Count; i++)
            SceneManager.Register(firstBuildIndex + i, maps[i].sceneName, MatchScene.Builder(maps[i].sceneName));
        MatchTemplates.Register();
    }
}
