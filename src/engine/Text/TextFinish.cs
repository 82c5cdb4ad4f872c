namespace Engine.Text;

/// <summary>The material of a text: an outline and a drop shadow, measured in ems so that they shrink with it.</summary>
public sealed class TextFinish : Asset
{
    /// <summary>The brown of every outline and of plain text.</summary>
    public static readonly Color Ink = Color.Hex("#5B3423");

    public float OutlineWidth;
    public Color OutlineColor = Ink;
    public float ShadowDrop;
    public Color ShadowColor = Ink;

    public static TextFinish Outlined { get; } = NewOutline();

    public static TextFinish NewOutline() => new() { Name = "House Outline", OutlineWidth = 0.095f, ShadowDrop = 0.055f };
}
