/*
 * Builds tweens that drive a node's position, scale or angles, or a camera's view height, over a
 * time in seconds. The basic ones hand Tween.To a getter, a setter and an end value, then tie the
 * tween to its node or camera with For; KillTweens later finds a node's tweens by that tie. The By
 * forms reuse them with Relative, and jumps, punches and shakes lay a path from Detours over them.
 * The builders return the tween, so a caller can chain further settings.
 */
namespace Engine.Tweens;

/// <summary>Which way a rotation goes.</summary>
public enum Turn
{
    /// <summary>
    /// Takes the smaller angle between start and end: from 350 to 10 it turns 20 degrees forward,
    /// where Full goes back through 340.
    /// </summary>
    Shortest,

    /// <summary>From the present angle, read in 0..360, to the very number given: 720 is two turns.</summary>
    Full,
}

/// <summary>Tweens of a node's position, scale and rotation.</summary>
public static class NodeTweens
{
    public static ValueTween MoveTo(this Node node, Vec3 end, float seconds) =>
        Tween.To(() => node.Position, v => node.Position = v, end, seconds).For(node);

    /// <summary>
    /// Relative turns MoveTo's end into an offset from where the node stands.
    /// </summary>
    public static ValueTween MoveBy(this Node node, Vec3 offset, float seconds) => node.MoveTo(offset, seconds).Relative();

    /// <summary>
    /// Drives one axis and rereads the others at each write, so X, Y and Z tweens can run on one
    /// node together, where two MoveTo tweens would overwrite each other.
    /// </summary>
    public static ValueTween MoveXTo(this Node node, float end, float seconds) =>
        Tween.To(() => node.Position.X, v => node.Position = node.Position with { X = v }, end, seconds).For(node);

    public static ValueTween MoveYTo(this Node node, float end, float seconds) =>
        Tween.To(() => node.Position.Y, v => node.Position = node.Position with { Y = v }, end, seconds).For(node);

    public static ValueTween MoveZTo(this Node node, float end, float seconds) =>
        Tween.To(() => node.Position.Z, v => node.Position = node.Position with { Z = v }, end, seconds).For(node);

    /// <summary>
    /// The end is measured from the parent, so the node still follows a parent that moves
    /// meanwhile.
    /// </summary>
    public static ValueTween MoveLocalTo(this Node node, Vec3 end, float seconds) =>
        Tween.To(() => node.LocalPosition, v => node.LocalPosition = v, end, seconds).For(node);

    public static ValueTween MoveLocalBy(this Node node, Vec3 offset, float seconds) =>
        node.MoveLocalTo(offset, seconds).Relative();

    public static ValueTween MoveLocalXTo(this Node node, float end, float seconds) =>
        Tween.To(() => node.LocalPosition.X, v => node.LocalPosition = node.LocalPosition with { X = v }, end, seconds).For(node);

    public static ValueTween MoveLocalYTo(this Node node, float end, float seconds) =>
        Tween.To(() => node.LocalPosition.Y, v => node.LocalPosition = node.LocalPosition with { Y = v }, end, seconds).For(node);

    public static ValueTween MoveLocalZTo(this Node node, float end, float seconds) =>
        Tween.To(() => node.LocalPosition.Z, v => node.LocalPosition = node.LocalPosition with { Z = v }, end, seconds).For(node);

    public static ValueTween ScaleTo(this Node node, Vec3 end, float seconds) =>
        Tween.To(() => node.Scale, v => node.Scale = v, end, seconds).For(node);

    /// <summary>
    /// Sets Z as well, unlike the single-number ShakeScale, which leaves depth alone.
    /// </summary>
    public static ValueTween ScaleTo(this Node node, float end, float seconds) => node.ScaleTo(new Vec3(end, end, end), seconds);

    public static ValueTween ScaleXTo(this Node node, float end, float seconds) =>
        Tween.To(() => node.Scale.X, v => node.Scale = node.Scale with { X = v }, end, seconds).For(node);

    public static ValueTween ScaleYTo(this Node node, float end, float seconds) =>
        Tween.To(() => node.Scale.Y, v => node.Scale = node.Scale with { Y = v }, end, seconds).For(node);

    public static ValueTween RotateTo(this Node node, Vec3 degrees, float seconds, Turn turn = Turn.Shortest) =>
        Tween.To(() => node.Euler, v => node.Euler = v, degrees, seconds).For(node).Turning(turn);

    /// <summary>Turns in the plane of the screen, anticlockwise.</summary>
    public static ValueTween RotateTo(this Node node, float degrees, float seconds, Turn turn = Turn.Shortest) =>
        Tween.To(() => node.Euler.Z, v => node.Euler = node.Euler with { Z = v }, degrees, seconds)
            .For(node).Turning(turn);

    public static ValueTween RotateLocalTo(this Node node, Vec3 degrees, float seconds, Turn turn = Turn.Shortest) =>
        Tween.To(() => node.LocalEuler, v => node.LocalEuler = v, degrees, seconds).For(node).Turning(turn);

    /// <summary>Turns in the plane of the screen, anticlockwise.</summary>
    public static ValueTween RotateLocalTo(this Node node, float degrees, float seconds, Turn turn = Turn.Shortest) =>
        Tween.To(() => node.LocalEuler.Z, v => node.LocalEuler = node.LocalEuler with { Z = v }, degrees, seconds)
            .For(node).Turning(turn);

    /// <summary>
    /// Adds to the local Z angle; the X and Y angles are written back as they are.
    /// </summary>
    public static ValueTween RotateLocalBy(this Node node, float degrees, float seconds) =>
        node.RotateLocalTo(degrees, seconds).Relative();

    /// <summary>
    /// The arc is added to Y on top of the straight move and peaks halfway through each hop. With
    /// height 1 and two jumps, the lift is 1 at a quarter of the way, 0 at half and 1 again at
    /// three quarters.
    /// </summary>
    public static ValueTween JumpTo(this Node node, Vec3 end, float height, float seconds, int jumps = 1) =>
        node.MoveTo(end, seconds).Hopping(height, jumps);

    public static ValueTween JumpLocalTo(this Node node, Vec3 end, float height, float seconds, int jumps = 1) =>
        node.MoveLocalTo(end, seconds).Hopping(height, jumps);

    /// <summary>
    /// Zero is no destination here: Punching makes the tween relative, so the node ends where it
    /// stood and only the swings show. At 0.5 seconds and vibrato 10 there are five legs, reaching
    /// 1, -0.8, 0.6 and -0.4 of the punch before rest.
    /// </summary>
    public static ValueTween PunchPosition(this Node node, Vec3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        node.MoveLocalTo(Vec3.Zero, seconds).Punching(punch, vibrato, elasticity);

    /// <summary>
    /// The punch is added to the present scale, so 0.2 on a scale of 1 first peaks at 1.2.
    /// </summary>
    public static ValueTween PunchScale(this Node node, Vec3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        node.ScaleTo(Vec3.Zero, seconds).Punching(punch, vibrato, elasticity);

    public static ValueTween PunchRotation(this Node node, Vec3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        node.RotateLocalTo(Vec3.Zero, seconds).Punching(punch, vibrato, elasticity);

    /// <summary>
    /// The random swings are drawn once, when the tween is built, so playing the same tween again
    /// repeats the same path. Without fadeOut the swings keep their strength until the last leg,
    /// which still returns to rest.
    /// </summary>
    public static ValueTween ShakePosition(
        this Node node, Vec3 strength, float seconds, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        node.MoveLocalTo(Vec3.Zero, seconds).Shaking(strength, vibrato, randomness, fadeOut);

    /// <summary>
    /// Zero strength in Z keeps the node's depth, and so its drawing order, unchanged.
    /// </summary>
    public static ValueTween ShakePosition(
        this Node node, float strength, float seconds, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        node.ShakePosition(new Vec3(strength, strength, 0), seconds, vibrato, randomness, fadeOut);

    public static ValueTween ShakeScale(
        this Node node, Vec3 strength, float seconds, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        node.ScaleTo(Vec3.Zero, seconds).Shaking(strength, vibrato, randomness, fadeOut);

    public static ValueTween ShakeScale(
        this Node node, float strength, float seconds, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        node.ShakeScale(new Vec3(strength, strength, 0), seconds, vibrato, randomness, fadeOut);

    public static ValueTween ShakeRotation(
        this Node node, Vec3 strength, float seconds, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        node.RotateLocalTo(Vec3.Zero, seconds).Shaking(strength, vibrato, randomness, fadeOut);

    /// <summary>
    /// Only Z shakes, so swings alternate between the two sides, each reaching half to all of the
    /// strength before fading.
    /// </summary>
    public static ValueTween ShakeRotation(
        this Node node, float strength, float seconds, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        node.ShakeRotation(new Vec3(0, 0, strength), seconds, vibrato, randomness, fadeOut);

    /// <summary>Tweens half the height of what the camera sees.</summary>
    public static ValueTween ZoomTo(this Camera camera, float halfHeight, float seconds) =>
        Tween.To(() => camera.HalfHeight, v => camera.HalfHeight = v, halfHeight, seconds).For(camera);

    /// <summary>
    /// Finds tweens by the owner given to For, so it also stops those that other code tied to this
    /// node, such as a pose step's.
    /// </summary>
    public static int KillTweens(this Node node, bool complete = false) => Tween.Kill(node, complete);

    private static ValueTween Turning(this ValueTween tween, Turn turn)
    {
        // Full is simply the absence of this flag.
        tween.TurnsShortest = turn == Turn.Shortest;
        return tween;
    }
}
