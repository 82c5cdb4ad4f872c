namespace Engine.Input;

/// <summary>
/// The little that the game reads of the keyboard. What the host reports shows for the length of the next step.
/// </summary>
public static class Keyboard
{
    public const char Backspace = '\b';
    public const char Return = '\n';

    private static bool _escapeWaits;
    private static string _textWaits = "";

    public static bool EscapePressed { get; private set; }

    /// <summary>What was typed, with <see cref="Backspace"/> and <see cref="Return"/> for those keys.</summary>
    public static string Typed { get; private set; } = "";

    public static void PressEscape() => _escapeWaits = true;
    public static void Type(string text) => _textWaits += text;

    internal static void Advance() => (EscapePressed, Typed, _escapeWaits, _textWaits) = (_escapeWaits, _textWaits, false, "");
}
