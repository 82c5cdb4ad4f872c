using Engine.Text;

namespace Game.Screens;

/// <summary>Colours a graphic and shades a text by a theme: 0 timed, 1 relaxed, 2 locked.</summary>
public sealed class ColorController : BehaviourController
{
    private const string GradientPath = "Fonts/ColorGradient/RecipeColor00";

    public UiGraphic? graphic;
    public Label? text;

    /// <summary>The graphic's colour in each theme.</summary>
    public List<Color> colors = [];

    public void ChangeColor(int index)
    {
        graphic?.Color = colors[index].WithAlpha(graphic.Alpha);
        text?.Gradient = ResourceUtil.LoadAsset<TextGradient>($"{GradientPath}{index + 1}.asset");
    }

    [DataAsset(GradientPath + "1.asset")]
    private static TextGradient Timed() => new(Color.White, Color.Hex("#FFE08A"));

    [DataAsset(GradientPath + "2.asset")]
    private static TextGradient Relaxed() => new(Color.White, Color.Hex("#C9F0D8"));

    [DataAsset(GradientPath + "3.asset")]
    private static TextGradient Locked() => new(Color.White, Color.Hex("#D5D0C8"));
}
