/*
 * Assembles the chat input as a fixed-size panel and returns it switched off, with its field and
 * button stored on a ChatViewUI. ChatViewUI.Open later shows it and focuses the field.
 */
using System.Numerics;
using Brickfire.Engine.UI;
using Brickfire.Game.Combat;
using static Brickfire.Game.Widgets.HudLayout;

namespace Brickfire.Game.Match.Hud;

/// <summary>Builds the chat input: a field and a send button along the bottom, above the weapon slots.</summary>
public static class ChatViewBuilder
{
    public static ChatViewUI Build(Brickfire.Engine.Component canvas)
    {
        var panel = UiKit.Panel(canvas, "ChatView", new Vector2(540, 64));
        Pin(panel.RectTransform, BottomCentre, new Vector2(0, 280), new Vector2(540, 64));
        var view = panel.GameObject.AddComponent<ChatViewUI>();
        // The input is limited to MatchText.MaxMessageLength. Across the 540 panel, 10 margin, 380
        // field, 10 gap, 130 button and 10 margin add up exactly, so widening one part means
        // narrowing another.
        view.chatInputField = UiKit.TextField(panel, "ChatInputField", HudTexts.Localized(HudTexts.ChatPlaceholder),
            new Vector2(380, 44), MatchText.MaxMessageLength);
        Pin(view.chatInputField.GetComponent<RectTransform>()!, LeftMiddle, new Vector2(10, 0), new Vector2(380, 44));
        view.sendButton = UiKit.Button(panel, "SendButton", HudTexts.Localized(HudTexts.Send), new Vector2(130, 44));
        Pin(view.sendButton.GetComponent<RectTransform>()!, RightMiddle, new Vector2(-10, 0), new Vector2(130, 44));
        panel.GameObject.SetActive(false);
        return view;
    }
}
