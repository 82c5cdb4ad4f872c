using System.Collections;

namespace ZRLibraryEngineAntiAddiction;

/// <summary>A box over a dimmed screen, which takes no input while it opens, closes or waits.</summary>
public abstract class ModalPanel : Component
{
    private const int CanvasOrder = 9999;
    private const float DimAlpha = 0.7f, DimSeconds = 0.1f, MoveSeconds = 0.3f;

    public Picture mask = null!;
    public Picture clickMask = null!;
    public UiRect container = null!;

    protected bool BlocksInput
    {
        get => clickMask.Node.Active;
        set => clickMask.Node.Active = value;
    }

    /// <summary>Builds the backdrop, the blocker and a titled card, and gives the card.</summary>
    protected Picture BuildFrame(string title, Vec2 size)
    {
        var canvas = Node.ScreenCanvas(order: CanvasOrder);
        mask = canvas.Dim(alpha: 0);
        var card = canvas.Card(size);
        card.Title(title);
        container = card.Rect;
        clickMask = canvas.Block(Color.Clear).Hidden();
        return card;
    }

    protected IEnumerator OpenPanelRoutine()
    {
        BlocksInput = true;
        container.Node.Scaled(0);
        yield return mask.FadeTo(DimAlpha, DimSeconds);
        container.Node.ScaleTo(1, MoveSeconds).Eased(Ease.OutCubic);
        BlocksInput = false;
    }

    protected IEnumerator FadeAway()
    {
        BlocksInput = true;
        yield return container.Node.Scaled(1).ScaleTo(0, MoveSeconds).Eased(Ease.InCubic);
        yield return mask.FadeTo(0, MoveSeconds);
    }
}
