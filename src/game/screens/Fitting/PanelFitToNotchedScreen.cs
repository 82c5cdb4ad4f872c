namespace Game.Screens;

/// <summary>Stretches a panel over its parent, leaving room for the notch and the home bar when the screen is tall.</summary>
public sealed class PanelFitToNotchedScreen : UiComponent
{
    private const float UnitsPerReference = 9;

    public float referenceResolution = 1080;
    public float maxSafeAreaRatio = 2;
    public float bottomOffsetRatio = 0.5f;
    public float topOffsetRatio = 1;

    protected override void OnCreate()
    {
        var (width, height) = Rect.Stretched().Size;
        if (!(Math.Max(width, height) / Math.Min(width, height) > maxSafeAreaRatio)) return;

        var unit = referenceResolution / UnitsPerReference;
        float bottom = Math.Max(bottomOffsetRatio, 0) * unit, top = Math.Max(topOffsetRatio, 0) * unit;
        Rect.Stretched(width < height ? new Insets(0, bottom, 0, top) : new Insets(top, 0, bottom, 0));
    }
}
