using Engine.Skeletons;

namespace Engine.Tracks;

/// <summary>
/// The words in which a track is written. Places are local; a step follows all before it unless <see cref="With"/> leads
/// it.
/// </summary>
public sealed class TrackBuilder(StepTrack track)
{
    private const float Usual = 0.5f, Quick = 0.3f;
    private const int Shiver = 24;

    private bool _joins;

    /// <summary>The next step starts together with the last.</summary>
    public TrackBuilder With
    {
        get
        {
            _joins = true;
            return this;
        }
    }

    public TrackBuilder Step(TrackStep step)
    {
        (step.Joins, _joins) = (_joins, false);
        track.animationSteps = [.. track.animationSteps, step];
        return this;
    }

    public TrackBuilder Move(Actor who, Vec2 to, float seconds = Usual, Ease ease = Ease.OutQuad) =>
        Pose(who, PosePart.Position, PoseChange.To, to, seconds, ease);

    /// <summary>Goes to where another node stands, whatever their parents.</summary>
    public TrackBuilder Move(Actor who, Actor to, float seconds = Usual, Ease ease = Ease.OutQuad) =>
        Move(who, Vec2.Zero, seconds, ease).Change<PoseStep>(step => step.Destination = to.Node);

    public TrackBuilder MoveBy(Actor who, Vec2 offset, float seconds = Usual, Ease ease = Ease.OutQuad) =>
        Pose(who, PosePart.Position, PoseChange.By, offset, seconds, ease);

    public TrackBuilder MoveX(Actor who, float x, float seconds = Usual, Ease ease = Ease.OutQuad) =>
        Pose(who, PosePart.X, PoseChange.To, (x, 0), seconds, ease);

    public TrackBuilder MoveY(Actor who, float y, float seconds = Usual, Ease ease = Ease.OutQuad) =>
        Pose(who, PosePart.Y, PoseChange.To, (0, y), seconds, ease);

    /// <summary>Comes in to where it stands from an offset away.</summary>
    public TrackBuilder SlideIn(Actor who, Vec2 from, float seconds = Usual, Ease ease = Ease.OutBack) =>
        MoveBy(who, from, seconds, ease).Arriving();

    public TrackBuilder Scale(Actor who, float to, float seconds = Quick, Ease ease = Ease.OutQuad) =>
        Pose(who, PosePart.Scale, PoseChange.To, Vec3.All(to), seconds, ease);

    public TrackBuilder Scale(Actor who, Vec2 to, float seconds = Quick, Ease ease = Ease.OutQuad) =>
        Pose(who, PosePart.Scale, PoseChange.To, to.WithZ(1), seconds, ease);

    /// <summary>Grows from nothing to the size it has.</summary>
    public TrackBuilder PopIn(Actor who, float seconds = Quick) => Scale(who, 0, seconds, Ease.OutBack).Arriving();

    /// <summary>Turns the short way to an angle.</summary>
    public TrackBuilder Rotate(Actor who, float degrees, float seconds = Quick, Ease ease = Ease.OutQuad) =>
        Pose(who, PosePart.Rotation, PoseChange.To, (0, 0, degrees), seconds, ease);

    public TrackBuilder RotateBy(Actor who, float degrees, float seconds = Quick, Ease ease = Ease.OutQuad) =>
        RotateBy(who, (0, 0, degrees), seconds, ease);

    public TrackBuilder RotateBy(Actor who, Vec3 degrees, float seconds = Quick, Ease ease = Ease.OutQuad) =>
        Pose(who, PosePart.Rotation, PoseChange.By, degrees, seconds, ease);

    /// <summary>Squashes, stretches and comes to rest, as on landing.</summary>
    public TrackBuilder Squash(Actor who, float amount = 0.15f, float seconds = 0.4f) =>
        Pose(who, PosePart.Scale, PoseChange.Punch, (amount, -amount), seconds, Ease.Linear);

    /// <summary>Rocks from side to side and comes to rest.</summary>
    public TrackBuilder Wiggle(Actor who, float degrees = 12, float seconds = Usual) =>
        Pose(who, PosePart.Rotation, PoseChange.Punch, (0, 0, degrees), seconds, Ease.Linear);

    public TrackBuilder Shake(Actor who, float strength = 0.15f, float seconds = Usual) =>
        Pose(who, PosePart.Position, PoseChange.Shake, (strength, strength), seconds, Ease.Linear)
            .Change<PoseStep>(step => step.Vibrato = Shiver);

    /// <summary>Fades the node and everything below it.</summary>
    public TrackBuilder Fade(Actor who, float to, float seconds = Quick, Ease ease = Ease.OutQuad) =>
        Tint(who, Color.White.WithAlpha(to), seconds, ease).Change<ColorStep>(step => step.AlphaOnly = true);

    /// <summary>Shows the node and fades it from nothing to the opacity it has.</summary>
    public TrackBuilder FadeIn(Actor who, float seconds = Quick) => Show(who).With.Fade(who, 0, seconds).Arriving();

    public TrackBuilder Tint(Actor who, Color to, float seconds = Quick, Ease ease = Ease.OutQuad) =>
        Step(new ColorStep { Target = who.Node, Color = to, Seconds = seconds, Ease = ease });

    /// <summary>Tweens a number of the renderer's material.</summary>
    public TrackBuilder Shade(Renderer renderer, string property, float to, float seconds = Usual, Ease ease = Ease.Linear) =>
        Step(new RendererMaterialPropertyTween<Renderer>
        {
            Target = renderer.Node,
            MaterialProperty = property,
            FloatValue = to,
            Seconds = seconds,
            Ease = ease,
        });

    public TrackBuilder Show(Actor who) => Step(new ActiveStep { Target = who.Node, Active = true });

    public TrackBuilder Hide(Actor who) => Step(new ActiveStep { Target = who.Node });

    public TrackBuilder Wait(float seconds) => Step(new WaitStep { Seconds = seconds });

    public TrackBuilder Play(Skeleton skeleton, string animation, bool loop = false) =>
        Step(new SkeletonStep(skeleton, animation, loop));

    public TrackBuilder Call(Component receiver, string method, object? argument = null) =>
        Step(new CallStep(receiver, method, argument));

    /// <summary>Delays the last step.</summary>
    public TrackBuilder After(float seconds) => Change<TrackStep>(step => step.Delay = seconds);

    /// <summary>Makes the last move an arc of this height.</summary>
    public TrackBuilder Jumping(float height) => Change<PoseStep>(step => step.JumpHeight = height);

    /// <summary>Plays the last step there and back, <paramref name="times"/> over.</summary>
    public TrackBuilder AndBack(int times = 1) =>
        Change<NodeStep>(step => (step.Loops, step.LoopMode) = (2 * times, LoopMode.Yoyo));

    public TrackBuilder Repeated(int times) => Change<NodeStep>(step => step.Loops = times);

    /// <summary>Turns the last step round: from its value to how the target stands when the track begins.</summary>
    public TrackBuilder Arriving() => Change<NodeStep>(step => step.Arrives = true);

    private TrackBuilder Pose(Actor who, PosePart part, PoseChange change, Vec3 value, float seconds, Ease ease) =>
        Step(new PoseStep { Target = who.Node, Part = part, Change = change, Value = value, Seconds = seconds, Ease = ease });

    private TrackBuilder Change<T>(Action<T> change) where T : TrackStep
    {
        change(track.animationSteps.LastOrDefault() as T
            ?? throw new InvalidOperationException($"In track \"{track.trackName}\" this word must follow a {typeof(T).Name}."));
        return this;
    }
}
