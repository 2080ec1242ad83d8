/*
 * Fills the template registry for a match: player and bot characters under the catalogue's names,
 * the combat templates, and the camera under a fixed name that MatchScene hands to its driver.
 */
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat;
using Brickfire.Game.Combat.Characters;

namespace Brickfire.Game.Scenes.Match;

/// <summary>The networked character templates (named by the catalogue) and the match camera.</summary>
public static class MatchTemplates
{
    public const string CameraTemplate = "MatchCamera";

    public static void Register()
    {
        var catalogue = GameDataBase.Instance;
        // Comes first because the character and projectile builders assign these layers to their
        // objects.
        CombatLayers.Define();
        Templates.Register(catalogue.playerTemplate, CharacterTemplate.Build<PlayerCharacterEntity>);
        Templates.Register(catalogue.botTemplate, CharacterTemplate.Build<BotCharacterEntity>);
        CombatTemplates.Register();
        Templates.Register(CameraTemplate, () =>
        {
            var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            o.AddComponent<Camera>();
            return o;
        });
    }
}
