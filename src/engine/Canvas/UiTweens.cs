namespace Engine.Canvas;

/// <summary>Tweens of rectangles and fills. Graphics and groups fade like anything else that has a colour.</summary>
public static class UiTweens
{
    /// <summary>Tweens the anchored position.</summary>
    public static ValueTween SlideTo(this UiRect rect, Vec2 end, float seconds) =>
        Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, seconds).For(rect);

    public static ValueTween SlideXTo(this UiRect rect, float end, float seconds) =>
        Tween.To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, end, seconds)
            .For(rect);

    public static ValueTween SlideYTo(this UiRect rect, float end, float seconds) =>
        Tween.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, end, seconds)
            .For(rect);

    /// <summary>Tweens <see cref="UiRect.ExtraSize"/>, which is the size unless the rectangle is stretched.</summary>
    public static ValueTween ResizeTo(this UiRect rect, Vec2 end, float seconds) =>
        Tween.To(() => rect.ExtraSize, v => rect.ExtraSize = v, end, seconds).For(rect);

    public static ValueTween FillTo(this Picture picture, float end, float seconds) =>
        Tween.To(() => picture.FillAmount, v => picture.FillAmount = v, end, seconds).For(picture);
}
