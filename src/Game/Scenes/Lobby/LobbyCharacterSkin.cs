using Brickfire.Engine;
using Brickfire.Engine.Rendering;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>Dresses a lobby character: every body part takes the texture of the skin.</summary>
public sealed class LobbyCharacterSkin : Behaviour
{
    public void Wear(string skin)
    {
        foreach (var part in Transform.Children)
            if (part.GameObject.GetComponent<BoxModel>() is { } model) model.Texture = SkinLayout.SkinTexture(skin);
    }
}
