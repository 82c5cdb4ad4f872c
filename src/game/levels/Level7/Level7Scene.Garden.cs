/*
 * Builds the garden stage: five potatoes in their holes, the crate they go into, two tufts of
 * grass over the bed and a dog that accepts three kinds of gift. Garden fills the Level7 fields,
 * Tuft makes a handle with its separate picture, and Dog describes the skeleton shown in the dog's
 * zone. The hints follow the order of play: left tuft, right tuft, then the potatoes at step 1.
 */
namespace Game.Levels;

internal static partial class Level7Scene
{
    private const string Potato = "Potato";
    private static readonly Vec2[] InBed = [(-2.1f, -4.7f), (0.1f, -4.4f), (2.2f, -4.8f), (-2.1f, -6.5f), (2.1f, -6.6f)];
    private static readonly Vec2[] InCrate = [(-1.4f, 0.5f), (0, 0.6f), (1.4f, 0.5f), (-0.8f, -0.1f), (0.8f, -0.1f)];

    private static void Garden(Level7 level, Node stage)
    {
        stage.Sprite("Garden", order: -30);
        level.dustParticle = stage.Twinkle(at: (0, 4), width: 9).Node;
        level.shakePotTest = stage.Sprite("Sunflowers", at: (4.2f, 3.2f), order: -10).Node;

        level.potatoBox = stage.Child("Crate", (-3.3f, 3.3f)).Scaled(0.62f);
        level.potatoBox.Sprite("Crate");
        level.potatoBox.Sprite("CrateFront", order: 10);
        // The first three potatoes are muddy and the last two rotten, yet they share one key, so
        // any of them fits any place. The places share one area and differ in landing spot and in
        // order, 1 to 5, which keeps them behind CrateFront at 10.
        for (var i = 0; i < InBed.Length; i++)
        {
            level.potatoBox.DropZone("Place", default, (5, 3), Potato, order: 1 + i).Landing(InCrate[i]).Bouncy();
            stage.Sprite("Hole", InBed[i] - Vec2.Up * 0.3f, order: -10);
            level.potatoes.Add(stage.Draggable(i < 3 ? "Muddy" : "Rotten", InBed[i], Potato, angle: 25 - 14 * i));
        }

        level.citrusPile = stage.Draggable("Oranges", at: (-3.8f, -0.9f), "Citrus");
        level.moneyPile = stage.Draggable("Coins", at: (3.9f, -0.9f), "Money");
        stage.Draggable("Bone", at: (0, -7.3f), Level7.ToyKey, angle: 20);
        (level.grass1, level.grass1Trs) = Tuft(stage, side: -1);
        (level.grass2, level.grass2Trs) = Tuft(stage, side: 1);

        level.dogAnim = stage.DropZone("Dog", at: (0, 0.8f), (3.2f, 4.4f), $"{Level7.ToyKey} Citrus Money", order: 30).Lending();
        level.dogAnimation = level.dogAnim.Node.Skeleton("Dog", Dog(), at: (0, -2.5f), order: 12, play: "aniIdle");
        level.eatParticle = level.dogAnim.Node.Crumbling(color: Color.Hex("#FFF3DC")).Hidden().Node;
        level.heartPos = stage.Child("Heart", (-1.6f, 3.6f));

        // The tuft that each handle pushes aside is drawn beside the handle, and the hand carries it.
        stage.DragHint(level.grass1, stage.Child("Left", (-4.8f, -5.8f))).Carrying(level.grass1Trs.Get<SpriteRenderer>()!)
            .Prompting(() => level.grass1Trs.XY.X > -3, Hesitation);
        // The left tuft starts at x -1.75 and counts as pushed aside at -3. This hint waits for
        // that, then prompts until the right tuft, from 1.75, reaches 3.
        stage.DragHint(level.grass2, stage.Child("Right", (4.8f, -5.8f))).Carrying(level.grass2Trs.Get<SpriteRenderer>()!)
            .Prompting(() => level.grass1Trs.XY.X <= -3 && level.grass2Trs.XY.X < 3, Hesitation);
        stage.NudgeEach(() => level.StepIndex == 1
            && level.potatoes.Find(potato => potato is { Interactable: true, Container: null }) is { } potato
                ? (potato.Node, level.potatoBox)
                : null);
    }

    /// <summary>
    /// Side is -1 for left and 1 for right: it puts the tuft at x -1.75 or 1.75 and mirrors the
    /// right one. The handle slides along x and stays where it is let go.
    /// </summary>
    private static (InteractObject, Node) Tuft(Node stage, int side)
    {
        var at = new Vec2(1.75f * side, -5.8f);
        var handle = stage.Handle("Grass", at, (3.5f, 4.4f), order: 40).HeldAnywhere();
        (handle.dragType, handle.goBack, handle.posLimitX) = (DragType.FollowFingerXAxis, false, (-5.8f, 5.8f));
        return (handle, stage.Sprite("Tuft", at, order: 40).Flipped(side > 0).Node);
    }

    /// <summary>
    /// Parts hung on the head move with it. Bone and Wish are hidden by default; aniEat shows the
    /// one and aniIdle the other. In aniSad the tail turns to -40 by 0.3 seconds, holds until 0.9
    /// and is back at 0 by 1.2, the length of the animation, so it ends where it began.
    /// </summary>
    private static Rig Dog() => new Rig()
        .Part("DogTail", (1.1f, 0.8f)).Part("DogBody")
        .Part("DogHead", (0, 3.3f), on: "DogBody").Part("DogEyes", on: "DogHead").Part("DogTongue", (0, -0.7f), on: "DogHead")
        .Part("Bone", (0, -0.8f), on: "DogHead", hidden: true).Part("DogMuzzle", on: "DogHead")
        .Part("LeftEar", (-1.05f, 0.95f), on: "DogHead", sprite: "DogEar")
        .Part("RightEar", (1.05f, 0.95f), on: "DogHead", sprite: "DogEar", flip: true)
        .Part("Wish", (1.7f, 6), hidden: true)
        .Animation("aniIdle", 2).Sway("DogTail", 12, 3).Sway("DogHead", 3).Pulse("DogTongue", (0, 0.15f), times: 5)
            .Show("Wish").Bob("Wish", (0, 0.1f))
        .Animation("aniEat", 1.4f).Show("Bone").Hide("DogTongue").Swap("DogEyes", "DogEyesJoy").Sway("Bone", 9, 5)
            .Bob("DogHead", (0, 0.1f), 5).Sway("DogTail", 18, 4)
        .Animation("aniHappy", 1).Swap("DogEyes", "DogEyesJoy").Hop("DogBody", 0.6f, times: 2).Hop("DogTail", 0.6f, times: 2)
            .Sway("DogTail", 25, 5).Sway("LeftEar", 22, 2).Sway("RightEar", -22, 2)
        .Animation("aniSad", 1.2f).Swap("DogEyes", "DogEyesSad").Hide("DogTongue").Sway("DogHead", 9, 2)
            .Turn("DogTail", (0.3f, -40), (0.9f, -40), (1.2f, 0))
            .Move("DogHead", (0.3f, 0, -0.3f), (0.9f, 0, -0.3f), (1.2f, 0, 0));
}
