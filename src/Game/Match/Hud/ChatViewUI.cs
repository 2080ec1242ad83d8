using Brickfire.Engine.UI;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Match.Hud;

/// <summary>The in-match chat input with its send button.</summary>
public sealed class ChatViewUI : BaseViewUI
{
    public TextInput? chatInputField;
    public Button? sendButton;

    /// <summary>Shows the view and puts the focus into the input.</summary>
    public void Open()
    {
        Show();
        chatInputField?.ActivateInputField();
    }

    /// <summary>The typed text, or the empty text without an input.</summary>
    public string Text => chatInputField?.Text ?? "";

    public void Clear()
    {
        if (chatInputField != null) chatInputField.Text = "";
    }
}
