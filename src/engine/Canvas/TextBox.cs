/*
 * Turns typed characters into a single string while the box holds focus. Selection sets the focus
 * flag, each update feeds the typed keys through Take, and edits go through Text, which updates
 * the label before raising Changed. Losing selection ends the entry and raises Finished.
 */
using Engine.Input;

namespace Engine.Canvas;

/// <summary>One line of text that the player types after pressing it.</summary>
public class TextBox : UiComponent, IHandlesSelect
{
    private const float BlinkSeconds = 0.5f;

    private string _text = "";
    [Transient] private bool _focused;

    public Label Shown = null!;

    /// <summary>Shown while the box is empty and not being typed in.</summary>
    public Label? Hint;
    public Picture? Caret;
    public int MaxLength = int.MaxValue;

    public event Action<string>? Changed;

    /// <summary>Raised by the return key, or a press somewhere else.</summary>
    public event Action<string>? Finished;

    public string Text
    {
        get => _text;
        set
        {
            if (value == _text) return;
            Shown.Text = _text = value;
            Changed?.Invoke(value);
        }
    }

    public void OnSelect(PointerEvent pointer) => _focused = GroupsAllowInteraction;

    public void OnDeselect(PointerEvent pointer)
    {
        if (!_focused) return;
        _focused = false;
        Finished?.Invoke(_text);
    }

    protected internal override void OnUpdate()
    {
        // Focus is tested per key because a return can end it midway, so characters after it are
        // dropped.
        foreach (var key in Keyboard.Typed)
            if (_focused)
                Take(key);

        Hint?.Enabled = _text.Length == 0 && !_focused;
        // Lit for the first half of each second: at 3.2 s the remainder 0.2 shows it, at 3.7 s 0.7
        // hides it.
        Caret?.Enabled = _focused && Clock.UnscaledTime % (2 * BlinkSeconds) < BlinkSeconds;
        if (_focused)
            Caret?.Node.LocalXY = Shown.Node.LocalXY + new Vec2(Shown.Rect.Area.Left + Shown.Block.Size.X + Caret.Rect.Width, 0);
    }

    protected internal override void OnDisable()
    {
        // Cleared before deselecting, so that OnDeselect returns early and disabling doesn't raise
        // Finished.
        _focused = false;
        if (Pointer.Selected == Node) Pointer.Select(null);
    }

    private void Take(char key)
    {
        // Backspace removes both halves of a surrogate pair, while MaxLength counts each half.
        if (key == Keyboard.Return) Pointer.Select(null);
        else if (key == Keyboard.Backspace && _text.Length > 0)
            Text = _text[..^(_text.Length > 1 && char.IsLowSurrogate(_text[^1]) ? 2 : 1)];
        else if (!char.IsControl(key) && _text.Length < MaxLength) Text += key;
    }
}
