namespace Brawlmont.Engine.Interface;

/// <summary>
/// The game's own keyboard field, standing in for a phone's on-screen keyboard: opened with a text, it
/// takes typed characters and Backspace; Enter confirms, <see cref="Cancel"/> (its cancel control) gives
/// up. Escape stays the back key and does nothing here. While open it holds the keyboard: from the frame it opens
/// to the frame it closes, the game's keys read nothing, so typing a name presses no other key's action.
/// </summary>
public sealed class TextEntry : Component
{
    public Label? Display { get; set; }
    public int MaxLength { get; set; } = 16;
    public string Text { get; private set; } = "";
    public bool IsOpen { get; private set; }

    public event Action<string>? Confirmed;
    public event Action? Cancelled;

    private long _openedFrame = -1;

    public void Open(string text)
    {
        Text = text.Length > MaxLength ? text[..MaxLength] : text;
        IsOpen = true;
        _openedFrame = Time.FrameCount;
        HoldKeyboard();
        Show();
    }

    public void Cancel()
    {
        if (!IsOpen) return;
        IsOpen = false;
        Cancelled?.Invoke();
    }

    protected internal override void OnUpdate()
    {
        if (!IsOpen) return;
        // The key press that opened the field is not typed into it.
        if (Time.FrameCount > _openedFrame) TakeTyping();
        // Held into the next frame, whose components may run before this one; a close gives the keys back after this frame.
        if (IsOpen) HoldKeyboard();
    }

    private void TakeTyping()
    {
        var input = Runtime.Current.Input;
        foreach (char c in input.TypedCharacters)
        {
            if (!char.IsControl(c) && Text.Length < MaxLength) Text += c;
        }
        if (input.IsKeyPressed(Key.Backspace) && Text.Length > 0) Text = Text[..^1];
        Show();
        if (input.IsKeyPressed(Key.Enter))
        {
            IsOpen = false;
            Confirmed?.Invoke(Text);
        }
    }

    private static void HoldKeyboard() => Runtime.Current.Input.TakeKeyboard(Time.FrameCount + 1);

    private void Show()
    {
        if (Display is not null) Display.Text = Text + (IsOpen ? "|" : "");
    }
}
