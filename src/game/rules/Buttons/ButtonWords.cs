namespace Game.Rules;

/// <summary>The words that make a <see cref="UIObject"/> of what the canvas words have drawn.</summary>
public static class ButtonWords
{
    private const float HeldScale = 0.9f, BreathScale = 1.06f;

    /// <summary>Makes a button, or any graphic, a <see cref="UIObject"/>.</summary>
    public static UIObject Tappable(this IHasNode thing) => thing.Tappable<UIObject>();

    public static T Tappable<T>(this IHasNode thing) where T : UIObject, new()
    {
        var node = thing.Node;
        node.Get<PushButton>()?.DestroyNow();
        node.Get<UiGraphic>()?.CatchesPointer = true;
        return node.Add(new T { downScale = HeldScale });
    }

    /// <summary>Lets a part of the button, or all of it, pulse: from the start, or once a script asks.</summary>
    public static T Breathing<T>(this T button, IHasNode? part = null, bool atOnce = true) where T : UIObject
    {
        (button.breatheSlot, button.autoStart, button.breatheScale) = ((part ?? button).Node, atOnce, BreathScale);
        return button;
    }
}
