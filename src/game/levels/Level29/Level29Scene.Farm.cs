namespace Game.Levels;

internal static partial class Level29Scene
{
    private static readonly Vec2 CowAt = (0.6f, 0.2f);

    private static void Farm(Level29 level, Node stage)
    {
        stage.Sprite("Meadow", order: -100);
        var cow = level.cowSkeleton = stage.Skeleton("Cow", CowRig(), at: CowAt, order: 0, play: "aniIdle");
        level.brushCollider = stage.Area("CowHide", CowAt + (0.5f, 0.4f), (4.6f, 2.4f));
        Vec2[] mud = [(-0.4f, 0.9f), (1.3f, 0.2f), (2.1f, 1.1f)];
        for (var i = 0; i < mud.Length; i++)
            level.dirtyList.Add(stage.Stain("Mud", CowAt + mud[i], order: 5, angle: 40 * i));

        Vec2[] flies = [(-1.4f, 3.4f), (2.6f, 3.1f), (3.3f, 0.3f)];
        for (var i = 0; i < flies.Length; i++)
        {
            var fly = stage.Handle($"Fly{i + 1}", flies[i], (1.3f, 1.1f), order: 40).TapOnly();
            level.flyList.Add(fly);
            level.flySkeletonList.Add(fly.Node.Skeleton("Buzz", FlyRig(), order: 1));
        }

        var swatter = level.flySwatter = stage.Child("Swatter", (0, 6)).Hidden();
        swatter.Sprite("Swatter", order: 60);
        level.pointFlySwatter1 = swatter.Child("Head", (-0.9f, 0.9f));
        level.pointGround = stage.Child("Ground", (0, -2.6f));

        var trough = level.feedContainer = stage.DropTarget("Trough", at: (-3.2f, -1.7f), accepts: "Hay", order: 2)
            .Landing((0, 0.35f)).Sounding("SFX_Cooking_LV029_Hay");
        level.troughHay = trough.Node.Sprite("TroughHay", at: (0, 0.25f), order: 3);
        level.troughHay.Alpha = 0;
        level.feedParticle = trough.Node.Crumbs(at: (0, 0.6f), Color.Hex("#E9C46A")).Node.Hidden();
        level.feeder = stage.Draggable("Hay", at: (-3.3f, -6.4f), key: "Hay").States("HayHeld");

        level.waterBucket = Fixed(stage, "Bucket", (3.6f, -6.6f), order: 10).States("BucketMilk");
        // The pail stands under the udder while the cow is milked, and the milk falls from the teats into it.
        level.pointUdder = stage.Child("Udder", CowAt + (0.7f, -0.95f));
        level.pointPail = stage.Child("PailUnderUdder", CowAt + (0.7f, -3.1f));
        level.milkStream = stage.Emitter("Milking", CowAt + (0.7f, -0.95f), 6,
            Fx.Drips.Colored(MilkWhite) with { Rate = 26, Area = (0.3f, 0) }).Node.Hidden();
        // The brush's home: it takes no drop, so that a brush let go there is never held fast.
        level.brushContainer = stage.DropZone("BrushHome", (1.4f, -7.5f), (2, 2));
        var brush = level.fadeEraseController = stage.Wiper((1.4f, -7.3f), sprite: "Brush");
        brush.Key = "Brush";
        level.pointBrush = brush.Node.Child("Bristles", (0, -0.45f));
        level.brushParticle = stage.Bubbles(at: CowAt, width: 1.2f).Node.Hidden();
        level.pointFinishParticle = stage.Child("Clean", CowAt + (0.5f, 1));

        var milk = level.milk = stage.Draggable("MilkBottleEmpty", at: (0, -4.2f), order: 30).Locked().States("MilkBottle");
        milk.QConfig.Mode = 1;
        Vec2[] bottles = [(-1.3f, -4.4f), (0, -4.6f), (1.3f, -4.4f)];
        level.pointMilkList = [.. bottles.Select((at, i) => stage.Child($"Milk{i + 1}", at))];
        level.pointHeartMilkFall = stage.Child("MilkHeart", (0, -2.8f));

        Poke(stage, level.flyList[0], () => FlyNext(level) == 0);
        Poke(stage, level.flyList[1], () => FlyNext(level) == 1);
        Poke(stage, level.flyList[2], () => FlyNext(level) == 2);
        Nudge(stage, level.feeder, trough, () => level.FlowState == 1 && FlyNext(level) < 0 && !level.IsCowFed
            && trough.InteractObj is null);
        // The mud comes off by scrubbing over it with the brush held, not by a drop. The hand takes the brush up, so that
        // the one in its hand is the only one seen: a hand pressed on a brush still lying there reads as a tap.
        var spots = level.dirtyList.Select(spot => spot.Node).ToList();
        stage.DragHint(brush, spots[0]).TakingUp(brush)
            .RubbingThrough([spots[1], spots[2], spots[1], spots[0], spots[1], spots[2]])
            .Prompting(() => level.FlowState == 1 && FlyNext(level) < 0 && level.IsCowFed && !level.IsCowBrushed
                && !brush.IsSpringingBack, Hesitation);
    }

    /// <summary>The fly that the hand shows next, or -1 once all are struck.</summary>
    // The hints ask this every step, so it is a plain loop that allocates nothing.
    private static int FlyNext(Level29 level)
    {
        if (level.FlowState != 1 || level.IsFlySwatterPlaying)
            return -2;
        for (var fly = 0; fly < level.flyList.Count; fly++)
        {
            if (!level.IsFlyStruck(fly))
                return fly;
        }

        return -1;
    }

    private static Rig CowRig() => new Rig()
        .Part("Tail", at: (2.5f, 0.9f), sprite: "CowTail")
        .Part("Body", sprite: "CowBody")
        .Part("Head", at: (-2.4f, 0.9f), on: "Body", sprite: "CowHead")
        .Part("Jaw", at: (-0.35f, -0.75f), on: "Head", sprite: "CowMuzzle")
        .Animation("aniIdle", 2.4f).Sway("Tail", 14, times: 2).Bob("Head", (0, 0.05f)).Pulse("Body", (0.01f, 0.015f))
        .Animation("aniSad", 2.2f).Turn("Head", (0.3f, 14), (1.9f, 14), (2.2f, 0)).Move("Head", (0.3f, 0, -0.5f),
            (1.9f, 0, -0.5f), (2.2f, 0, 0)).Bob("Jaw", (0, 0.08f), times: 6).Sway("Tail", 10, times: 2)
        .Animation("aniHappy", 0.9f).Hop("Body", 0.25f).Turn("Head", (0.45f, -12), (0.9f, 0)).Sway("Tail", 30, times: 2);

    private static Rig FlyRig() => new Rig()
        .Part("WingBack", at: (0.1f, 0.25f), sprite: "FlyWing", turn: 25)
        .Part("Body", sprite: "FlyBody")
        .Part("WingFront", at: (-0.1f, 0.25f), sprite: "FlyWing", turn: -20)
        .Animation("aniPlay", 0.6f).Pulse("WingBack", (0, -0.5f), times: 8).Pulse("WingFront", (0, -0.5f), times: 8)
            .Bob("Body", (0.25f, 0.18f)).Bob("WingBack", (0.25f, 0.18f)).Bob("WingFront", (0.25f, 0.18f));
}
