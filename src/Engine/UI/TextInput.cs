using Brickfire.Engine.Input;

namespace Brickfire.Engine.UI;

/// <summary>
/// A one-line text field. A press on it takes the keyboard focus; typed characters go in at the
/// caret; Backspace, Delete, the arrows, Home and End edit; Return submits and Escape ends the
/// edit. The text always shows literally, tags included.
/// </summary>
public sealed class TextInput : Selectable, ISelectHandler, IDeselectHandler
{
    private readonly TextEditBuffer _buffer = new();
    private bool _focused;
    private int _focusedAtFeed = -1;

    /// <summary>The label that shows the text.</summary>
    public TextLabel? TextComponent { get; set; }

    /// <summary>Shown while the text is empty and the field has no focus.</summary>
    public TextLabel? Placeholder { get; set; }

    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Return was pressed; carries the text.</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    /// <summary>The focus left the field (after a submit too).</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    public string Text
    {
        get => _buffer.Text;
        set
        {
            var old = _buffer.Text;
            _buffer.Text = value;
            Refresh();
            if (old != _buffer.Text) OnValueChanged.Invoke(_buffer.Text);
        }
    }

    public int CharacterLimit
    {
        get => _buffer.CharacterLimit;
        set
        {
            _buffer.CharacterLimit = Math.Max(0, value);
            Text = _buffer.Text;
        }
    }

    public int CaretPosition
    {
        get => _buffer.Caret;
        set => _buffer.Caret = value;
    }

    public bool IsFocused => _focused && IsActiveAndEnabled;

    /// <summary>Gives the field the keyboard focus.</summary>
    public void ActivateInputField() => Select();

    public void DeactivateInputField()
    {
        if (UiEvents.Current.Selected == GameObject) UiEvents.Current.SetSelected(null);
        else EndFocus();
    }

    public void OnSelect()
    {
        if (!IsInteractable) return;
        _focused = true;
        _focusedAtFeed = Input.Input.FeedCount;
        _buffer.End();
        Input.Input.TextEntryActive = true;
        Refresh();
    }

    public void OnDeselect() => EndFocus();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected internal override void Update()
    {
        // The key that opened the field (Return for the chat) is not typed into it.
        if (!IsFocused || _focusedAtFeed == Input.Input.FeedCount) return;
        var changed = Input.Input.TypedText.Length > 0 && _buffer.Insert(Input.Input.TypedText);
        if (Input.Input.GetKeyRepeat(Key.Backspace)) changed |= _buffer.Backspace();
        if (Input.Input.GetKeyRepeat(Key.Delete)) changed |= _buffer.Delete();
        if (Input.Input.GetKeyRepeat(Key.LeftArrow)) _buffer.MoveLeft();
        if (Input.Input.GetKeyRepeat(Key.RightArrow)) _buffer.MoveRight();
        if (Input.Input.GetKeyDown(Key.Home)) _buffer.Home();
        if (Input.Input.GetKeyDown(Key.End)) _buffer.End();
        if (changed)
        {
            Refresh();
            OnValueChanged.Invoke(_buffer.Text);
        }
        if (Input.Input.GetKeyDown(Key.Return) || Input.Input.GetKeyDown(Key.KeypadEnter))
        {
            var text = _buffer.Text;
            DeactivateInputField();
            OnSubmit.Invoke(text);
        }
        else if (Input.Input.GetKeyDown(Key.Escape)) DeactivateInputField();
    }

    private void EndFocus()
    {
        if (!_focused) return;
        _focused = false;
        Input.Input.TextEntryActive = false;
        Refresh();
        OnEndEdit.Invoke(_buffer.Text);
    }

    private void Refresh()
    {
        if (TextComponent != null)
        {
            TextComponent.RichText = false;
            TextComponent.Wrap = false;
            TextComponent.Text = _buffer.Text;
        }
        if (Placeholder != null) Placeholder.Enabled = _buffer.Text.Length == 0 && !_focused;
    }
}
