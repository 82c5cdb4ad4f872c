using Engine.Text;

namespace Shell.Base;

public static partial class I18N
{
    private static readonly Font Bold = new(Engine.Text.Font.Latin, Engine.Text.Font.EastAsian) { Name = "Font/UiCjk-Bold" };
    private static readonly Font Regular = new(Engine.Text.Font.EastAsian) { Name = "Font/UiCjk-Regular" };

    /// <summary>A font that covers both languages of the table.</summary>
    public static Font Font(bool bold) => bold ? Bold : Regular;
}
