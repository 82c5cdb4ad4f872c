using System.Numerics;

namespace Engine.Tweens;

public abstract partial class Tween
{
    /// <summary>Tweens a value from wherever it stands when the tween first runs.</summary>
    public static ValueTween To(Func<float> get, Action<float> set, float end, float seconds) =>
        new(() => new Vector4(get()), v => set(v.X), new Vector4(end), seconds);

    public static ValueTween To(Func<Vec2> get, Action<Vec2> set, Vec2 end, float seconds) =>
        new(() => ValueTween.Pack(get()), v => set(new Vec2(v.X, v.Y)), ValueTween.Pack(end), seconds);

    public static ValueTween To(Func<Vec3> get, Action<Vec3> set, Vec3 end, float seconds) =>
        new(() => ValueTween.Pack(get()), v => set(new Vec3(v.X, v.Y, v.Z)), ValueTween.Pack(end), seconds);

    public static ValueTween To(Func<Vec4> get, Action<Vec4> set, Vec4 end, float seconds) =>
        new(() => ValueTween.Pack(get()), v => set(new Vec4(v.X, v.Y, v.Z, v.W)), ValueTween.Pack(end), seconds);

    public static ValueTween To(Func<Color> get, Action<Color> set, Color end, float seconds) =>
        new(() => ValueTween.Pack(get()), v => set(new Color(v.X, v.Y, v.Z, v.W)), ValueTween.Pack(end), seconds);

    /// <summary>Counts a whole number towards <paramref name="end"/>.</summary>
    public static ValueTween Count(Func<int> get, Action<int> set, int end, float seconds)
    {
        // Counted as an offset, because a float cannot hold every large integer.
        var start = 0;
        return Between(0, 1, seconds, share => set((int)(start + Math.Round(((double)end - start) * share))))
            .WhenStarted(() => start = get());
    }

    /// <summary>Hands each value between two numbers to <paramref name="set"/>.</summary>
    public static ValueTween Between(float start, float end, float seconds, Action<float> set) =>
        To(() => start, set, end, seconds);

    /// <summary>Calls <paramref name="action"/> after a while.</summary>
    public static Tween Later(float seconds, Action action) => Sequence().Wait(seconds).Then(action);

    public static Sequence Sequence() => new();

    /// <summary>Kills every tween that has this id or this target, and says how many there were.</summary>
    public static int Kill(object idOrTarget, bool complete = false) => TweenRunner.Kill(idOrTarget, complete);

    public static int KillAll(bool complete = false) => TweenRunner.Kill(null, complete);

    /// <summary>Pauses every tween of an id or target where it is, and returns how many.</summary>
    public static int Pause(object idOrTarget) => TweenRunner.SetPlaying(idOrTarget, playing: false);

    /// <summary>Plays on the paused tweens of an id or target, and returns how many.</summary>
    public static int Resume(object idOrTarget) => TweenRunner.SetPlaying(idOrTarget, playing: true);

    /// <summary>Whether a tween with this id or this target is playing.</summary>
    public static bool AnyPlaying(object idOrTarget) => TweenRunner.AnyPlaying(idOrTarget);
}
