namespace Game.App;

/// <summary>The fades, bounces and vibrations that levels and screens share.</summary>
public static class EffectUtil
{
    private const float SettleSeconds = 0.05f;

    /// <summary>Fades a sprite or a skeleton, at an even pace unless told otherwise.</summary>
    public static Tween ToAlpha(this ITinted thing, float endValue, float duration, Ease ease = Ease.Linear) =>
        thing.FadeTo(endValue, duration).Eased(ease);

    /// <summary>Shows a node and fades in its sprites and skeletons. They end up white, whatever tint they had.</summary>
    public static void FadeInChildren(this Node parent, float duration, Action? callback = null)
    {
        parent.Active = true;
        parent.SetChildrenColor(Color.Clear);
        FadeChildren(parent, 0, 1, duration).Then(callback);
    }

    /// <summary>Fades out a node's sprites and skeletons, from white, and then hides it.</summary>
    public static void FadeOutChildren(this Node parent, float duration, Action? callback = null)
    {
        parent.Active = true;
        FadeChildren(parent, 1, 0, duration).Then(() =>
        {
            parent.Active = false;
            callback?.Invoke();
        });
    }

    public static void SetChildrenColor(this Node parent, Color color) => Paint(Paintable(parent), color);

    /// <summary>Swells a node by a factor and lets it return, taking the duration each way.</summary>
    public static Sequence QBounce(this Node trans, float power, float duration)
    {
        trans.KillTweens();
        var scale = trans.Scale;
        return Tween.Sequence().Append(trans.ScaleTo(scale * power, duration)).Append(trans.ScaleTo(scale, duration));
    }

    /// <summary>A bounce that can be repeated before it is over: it always starts from and ends at scale 1.</summary>
    public static Sequence QContinueBounce(this Node trans, float power, float duration)
    {
        trans.KillTweens();
        return Tween.Sequence()
            .Append(trans.ScaleTo(1, SettleSeconds))
            .Append(trans.ScaleTo(power, Math.Max(duration - SettleSeconds, 0)))
            .Append(trans.ScaleTo(1, duration).Eased(Ease.InQuad));
    }

    /// <summary>Vibrates at once and then at intervals until the duration is over.</summary>
    public static void Vibrate(this IArchitectureUser script, int intensity, float duration, float interval)
    {
        if (script is Component { Node: var node })
            node.GetOrAdd<Vibration>().Run(intensity, duration, interval);
        else
            VibrateByTween(script, intensity, duration, interval);
    }

    // Apart, since the closure that it captures would be made at every call of the method that holds it.
    private static void VibrateByTween(IArchitectureUser script, int intensity, float duration, float interval)
    {
        var (sincePulse, pulse) = (interval, new VibrateCommand(intensity));
        Tween.Between(0, 0, duration, _ =>
        {
            if ((sincePulse += Clock.Delta) < interval)
                return;
            sincePulse = 0;
            script.SendCommand(pulse);
        });
    }

    private static ValueTween FadeChildren(Node parent, float from, float to, float duration)
    {
        var things = Paintable(parent);
        return Tween.Between(from, to, duration, alpha => Paint(things, Color.White.WithAlpha(alpha))).Eased(Ease.Linear);
    }

    private static List<ITinted> Paintable(Node parent) =>
        parent.GetAllBelow<ITinted>(includeHidden: true).FindAll(thing => thing is SpriteRenderer or Skeleton);

    private static void Paint(List<ITinted> things, Color color)
    {
        foreach (var thing in things)
            thing.Color = color;
    }
}
