using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;

namespace Brickfire.Game.Scenes.Match;

/// <summary>The networked character templates (named by the catalogue) and the match camera.</summary>
public static class MatchTemplates
{
    public const string CameraTemplate = "MatchCamera";

    public static void Register()
    {
        var catalogue = GameDataBase.Instance;
        Templates.Register(catalogue.playerTemplate, Character<PlayerCharacterEntity>);
        Templates.Register(catalogue.botTemplate, Character<BotCharacterEntity>);
        Templates.Register(CameraTemplate, () =>
        {
            var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            o.AddComponent<Camera>();
            return o;
        });
    }

    private static SceneObject Character<T>() where T : PlayerCharacterEntity, new()
    {
        var o = new SceneObject(typeof(T).Name);
        o.AddComponent<T>();
        o.AddComponent<BoxModel>();
        return o;
    }
}
