using Engine.Input;

namespace Game.Kitchen;

/// <summary>
/// Answers a press on a thing that is not ready to be taken: it gives a small shake and a knock, so that the player sees
/// the press was heard and refused. A hint that is due while <see cref="Recently"/> holds points back at what the thing
/// still waits for.
/// </summary>
public sealed class Refusal : Component
{
    /// <summary>Seconds for which a refusal counts as recent, for a hint that answers it.</summary>
    public const float Remembered = 2.5f;

    public const float ShakeStrength = 0.08f, ShakeTime = 0.3f;
    public const int ShakeSwings = 24;
    public const string Sound = "SFX_Tips_Common_NotYet";

    public InteractObject thing = null!;

    /// <summary>Whether the thing waits for something else now; asked only when the pointer goes down on it.</summary>
    public Func<bool> notReady = () => false;

    private float _refusedAt = float.NegativeInfinity;
    private Tween? _shake;

    /// <summary>How many times it has refused a press.</summary>
    public int Refused { get; private set; }

    /// <summary>Whether it refused a press a moment ago and still is not ready.</summary>
    public bool Recently => Clock.Time - _refusedAt < Remembered && notReady();

    protected override void OnUpdate()
    {
        if (!Pointer.WentDown || !Pointer.Enabled || Pointer.IsOverCanvas || Global.BlockInteract
            || Global.TouchObj.Exists() || thing.Interactable || !thing.Node.IsShown
            || Camera.MainOrNull is not { } eye || !thing.polygonCollider.Contains(eye.ScreenToWorld(Pointer.Position).XY)
            || !notReady())
            return;
        Refused++;
        _refusedAt = Clock.Time;
        _shake = thing.Node.SayNotYet(_shake);
    }
}

public static class RefusalWords
{
    /// <summary>
    /// Has a thing that cannot be pressed now answer a press with a shake while <paramref name="notReady"/> holds, instead
    /// of letting it pass unheard.
    /// </summary>
    public static Refusal Refusing(this InteractObject thing, Func<bool> notReady) =>
        thing.Node.Add(new Refusal { thing = thing, notReady = notReady });

    /// <summary>
    /// Says "not yet" with <paramref name="thing"/>, as a refused press does: a knock, and a small shake unless
    /// <paramref name="shaking"/>, its last, is still going. A place that a drop comes to before its time answers so.
    /// </summary>
    public static Tween SayNotYet(this Node thing, Tween? shaking = null)
    {
        SoundManager.ExecuteEvent(Refusal.Sound);
        return shaking is { IsDone: false } ? shaking
            : thing.ShakePosition(Refusal.ShakeStrength, Refusal.ShakeTime, Refusal.ShakeSwings);
    }

}
