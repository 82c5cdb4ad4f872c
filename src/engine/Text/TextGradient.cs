namespace Engine.Text;

/// <summary>
/// Shades each line of a text between four corner colours, top to bottom and left to right across the text's width;
/// multiplied with the text's colour.
/// </summary>
public sealed class TextGradient(Color topLeft, Color topRight, Color bottomLeft, Color bottomRight) : Asset
{
    /// <summary>The same from left to right: only top to bottom.</summary>
    public TextGradient(Color top, Color bottom) : this(top, top, bottom, bottom)
    {
    }

    public Color TopLeft => topLeft;
    public Color TopRight => topRight;
    public Color BottomLeft => bottomLeft;
    public Color BottomRight => bottomRight;

    public Color Top => topLeft;
    public Color Bottom => bottomLeft;

    /// <summary>Whether the left and right edges are shaded alike.</summary>
    public bool IsVertical => topLeft == topRight && bottomLeft == bottomRight;
}
