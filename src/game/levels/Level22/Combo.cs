using Engine.Text;

namespace Game.Levels;

/// <summary>The popup of a combo: "COMBO" and its count, which grows in, brightens, fades, and is gone.</summary>
public sealed class Combo : BehaviourController
{
    public UiRect trans = null!;
    public Label text = null!;

    public void Show(Vec2 anchoredPos, TextGradient gradient, float time, int comboCount)
    {
        trans.Node.MoveToLast();
        trans.AnchoredPosition = anchoredPos;
        (text.Gradient, text.Text) = (gradient, $"COMBO\nx{comboCount}");
        Tween.Sequence()
            .Append(trans.Node.ScaleTo(1, time / 2).Eased(Ease.Linear))
            .Join(text.TintTo(Color.White, time / 2).Eased(Ease.Linear))
            .Append(text.TintTo(Color.White.WithAlpha(0), time / 2).Eased(Ease.Linear))
            .Then(Node.Destroy);
    }
}
