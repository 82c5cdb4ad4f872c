/*
 * Builds the roasting stage and stores its nodes in the fields of Level8. Roasting lays out the
 * stove, shovel, bin and burnt beans itself and leaves the rest to Pan, Bag and Bowl. Pan has to
 * run before Beans, because the loose beans hang from the pan's collider and use the two materials
 * that Pan creates. Draggables and drop zones are matched by key: "Bag" goes over the pan, "Pan"
 * to the bowl and "Burnt" into the bin.
 */
namespace Game.Levels;

internal static partial class Level8Scene
{
    private const string PourBeansSound = "SFX_Cooking_LV008_PourBeans";
    private const int LooseBeans = 34, BurntLooks = 5;
    /// <summary>
    /// PanFloor holds half-widths, not a full size: Beans multiplies a unit disc by it, and the
    /// collider's ellipse is made from the same pair, so beans and collider stay in step.
    /// </summary>
    private static readonly Vec2 PanSpot = (0, 3.15f), PanFloor = (2.2f, 1.1f);

    private static void Roasting(Level8 level, Node stage)
    {
        stage.Sprite("Burlap", at: (0, -7.3f), order: -10, angle: 1.5f);
        // Subtracting the hob's own pan offset makes the pan's place on the stove fall on PanSpot.
        var (_, knob, cold, flames) = stage.Stove(at: PanSpot - Hob.PanAt);
        // The unlit lamp stays, under the lit one.
        cold.Require<SpriteRenderer>().Order--;
        // The condition is constantly true, so the ring depends on the knob's Interactable alone.
        level.burner = knob.TapOnly().Ringed(Ring, () => true);
        level.burner.Node.Sprite("Kit_KnobOn", order: 1, name: "Open").Hidden();
        level.potSmoke = flames;
        level.potSmoke.Steam(at: (0, 1.2f), width: 3.4f);
        level.countDownPos = stage.Child("Count", at: (-3.7f, 4.6f));
        Pan(level, stage);
        Bag(level, stage, at: (-3.4f, -4.3f));
        level.shovel = stage.Scoop("Paddle", at: (0.6f, -2.6f), reach: 1.5f, order: 25, angle: -4).Held(1, angle: -35);
        // Beans is a lazy query, so the bean nodes come into being while AddContactObj walks it.
        level.shovel.AddContactObj(Beans(level));

        level.trashCan = stage.Bin(at: (3.5f, -6.8f), accepts: "Burnt");
        // One pass adds a spot and a bean, so jumpPos and jumpBeans match by index.
        foreach (var spot in new Vec2[] { (-1, -4), (0.3f, -5.1f), (1.7f, -4.2f) })
        {
            level.jumpPos.Add(stage.Child("Spot", spot));
            var bean = stage.Handle("BurntBean", default, size: (1.6f, 1.3f), key: "Burnt", order: 30).Hidden();
            for (var look = 1; look <= BurntLooks; look++)
                bean.Node.Sprite($"BurntBean{look}").Hidden();
            level.jumpBeans.Add(bean);
        }

        Bowl(level, stage.Child("Bowl", at: (-0.2f, -7.1f)));
        level.showHeartPos1 = stage.Child("Heart", at: (1.4f, -5));
    }

    private static void Pan(Level8 level, Node stage)
    {
        level.ironPot = stage.Draggable("CopperPan", PanSpot, key: "Pan", order: 10).Held(0.8f);
        var pan = level.ironPot.Node;
        pan.Sprite("PanGlow", order: 1, name: "Hot").Hidden();
        // The area gets no size of its own; its outline comes from the ellipse's points.
        level.potCollider2d = pan.Area("Inside", at: (0, -0.1f), size: default)
            .With(inside => inside.Points = Polygon.Ellipse(default, PanFloor));
        (level.beansUnCookMat, level.beansCookedMat, level.cookBeansRate) = (new Material(), new Material(), 0.022f);
        pan.Sprite("GreenBed", at: (0, -0.15f), order: 2).Material = level.beansUnCookMat;
        // Lies over the green bed at zero opacity, so raising its alpha turns the bed from green
        // to roasted.
        level.potBeans = pan.Sprite("RoastedBed", at: (0, -0.15f), order: 3).Faded(0);
        level.completeObj = stage.Sparkles(PanSpot).Hidden().Node;
    }

    // A sunflower's spiral spreads the beans evenly over the floor of the pan.
    private static IEnumerable<Node> Beans(Level8 level) => Enumerable.Range(0, LooseBeans).Select(i =>
    {
        // The square root gives each bean an equal share of area instead of crowding the middle.
        // The half keeps the first bean off the centre and the last inside the rim: i = 0 lies at
        // 0.12 of the radius, i = 33 at 0.99.
        var at = Vec2.FromAngle(i * 137.5f) * MathF.Sqrt((i + 0.5f) / LooseBeans) * PanFloor;
        var bean = level.potCollider2d.Node.Group("Bean", at, order: 4 + i).Node.Turned(i * 67);
        bean.Sprite("GreenBean").Material = level.beansUnCookMat;
        bean.Sprite("RoastedBean", order: 1).Material = level.beansCookedMat;
        return bean;
    });

    private static void Bag(Level8 level, Node stage, Vec2 at)
    {
        // While pouring, the bag changes from open to empty at 0.9 s, when it is still tipped
        // over, and is upright again at 1.3 s. aniEmpty then holds that last look.
        var rig = new Rig().Part("BagShadow", at: (0, -1.8f)).Part("Bag").Part("BagTop", at: (0, 1.3f))
            .Animation("aniPlay", 0.6f)
                .Swap("Bag", "BagOpen").Stretch("Bag", (0.15f, 1.08f, 0.92f), (0.35f, 0.97f, 1.04f), (0.5f, 1, 1))
                .Move("BagTop", (0.6f, 2.2f, 1.8f, Ease.OutQuad)).Turn("BagTop", (0.6f, -70)).Fade("BagTop", (0.3f, 1), (0.6f, 0))
            .Animation("aniPour", 1.3f)
                .Hide("BagTop").Hide("BagShadow").Swap("Bag", "BagOpen", until: 0.9f).Swap("Bag", "BagEmpty", from: 0.9f)
                .Turn("Bag", (0.2f, -115), (1.05f, -130), (1.3f, 0)).Sway("Bag", 4, times: 6)
            .Animation("aniEmpty", 1).Hide("BagTop").Swap("Bag", "BagEmpty");
        level.paperBag = stage.Handle("Bag", at, size: (2.9f, 3.8f), key: "Bag");
        level.openBagSkeleton = level.paperBag.Node.Skeleton("Look", rig);
        level.skeletonCtrl = level.paperBag.PlaysOnBind(level.openBagSkeleton, "aniPour", PourBeansSound);
        level.skeletonCtrl.idleAniName = "aniEmpty";
        // Starts with no width, so the rip is invisible until its X scale grows.
        level.bagRip = stage.Sprite("BagRip", at + (-1.25f, 1.5f), order: 21).Node.With(rip => rip.Scale = (0, 1, 1));

        level.openBagCtrl = stage.Draggable("BagTab", at + (-1.1f, 1.5f), order: 22).HeldAnywhere();
        (level.openBagCtrl.dragType, level.openBagCtrl.dragSmoothStep, level.totalDis) = (DragType.FollowFingerXAxis, 0.6f, 2.3f);
        // The tab starts at the left limit, X -4.5, and can go to -0.9. That is 3.6 of travel,
        // more than the 2.3 in totalDis, so the full distance can be reached.
        level.openBagCtrl.SetLimitX((at.X - 1.1f, at.X + 2.5f));

        var falling = stage.FallingBeans("GreenBean", PanSpot + (-0.2f, 1.7f), seconds: 0.8f);
        // The beans start 0.15 s after the bag binds, which gives it time to tip.
        stage.DropZone("OverPan", PanSpot, size: (5, 3), accepts: "Bag", order: 40).Landing((-1.5f, 2.6f), scale: 0.85f)
            .Bind += _ => Tween.Later(0.15f, falling.Play).For(falling);
    }

    private static void Bowl(Level8 level, Node group)
    {
        level.beansBowl = group.DropTarget("BeanBowl", accepts: "Pan").Landing((1.7f, 2.3f), scale: 0.75f, angle: 38, order: 40)
            .Sounding(PourBeansSound);
        level.beansInBowl = group.Sprite("BowlBeans", order: 1).Faded(0);
        var falling = group.FallingBeans("RoastedBean", at: (0.1f, 1.4f), seconds: 0.4f);
        level.beansBowl.Bind += _ => falling.Play();
        group.Tracks().Add("Qani").Squash(group, 0.12f, 0.5f);
    }
}
