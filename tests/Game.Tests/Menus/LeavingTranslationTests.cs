using System.Reflection;
using Brickfire.Engine.Content;
using Brickfire.Game.Match.Hud;
using Brickfire.Game.Menus;
using Brickfire.Game.Scenes.Lobby;

namespace Brickfire.Game.Tests.Menus;

/// <summary>The idle warning and the lobby's word on why the player is back have rows in the shipped table.</summary>
public class LeavingTranslationTests
{
    [Fact]
    public void The_idle_warning_and_the_back_in_the_lobby_texts_have_translations()
    {
        var shipped = TranslationTable.Parse(ContentPaths.ReadText(LocalizationManager.DefaultTable), LocalizationManager.DefaultTable)
            .Skip(1).Select(r => r.Cells[0]).ToHashSet();
        var texts = typeof(BackInLobbyDialog).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Append(IdleWarningViewUI.Text)
            .ToList();
        Assert.Empty(texts.Except(shipped));
    }
}
