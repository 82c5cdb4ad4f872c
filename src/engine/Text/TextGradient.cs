namespace Engine.Text;

/// <summary>Shades each line of a text from top to bottom; multiplied with the text's colour.</summary>
public sealed class TextGradient(Color top, Color bottom) : Asset
{
    public Color Top => top;
    public Color Bottom => bottom;
}
