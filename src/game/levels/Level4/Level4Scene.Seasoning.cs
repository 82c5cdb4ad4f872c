/*
 * Builds the stage where the cat stirs the salmon after sauce, vinegar and sesame go in. Seasoning
 * places the cat, the bottles and the progress bar, MixingBowl makes the bowl in both its still
 * and its stirred form, and Pours pairs a bottle with a drop zone over that bowl. The stirring is
 * spread over three rigs, for the cat, its arm and the bowl, which have to play "aniPlay"
 * together. The tracks for the bottles' entry and the stage's end go on the sequencer that the
 * level already holds.
 */
namespace Game.Levels;

internal static partial class Level4Scene
{
    /// <summary>
    /// StirTime and Turns are shared by the cat, arm and bowl animations. Eight turns in 4 seconds
    /// is two a second, and a rig with numbers of its own would drift out of step with the others.
    /// </summary>
    private const float StirTime = 4;
    private const int Turns = 8;
    /// <summary>
    /// The still bowl, its stirred double and the three pouring zones are centred here, so they
    /// move together.
    /// </summary>
    private static readonly Vec2 MixingSpot = (0, -0.9f);

    private static void Seasoning(Level4 level, Node stage)
    {
        const float Edge = 1.2f;
        Harbour(stage, Edge);
        stage.Sprite("Place_RoundMat", at: (0, -1.9f), order: UnderThings).Tinted(Rattan);
        level.catAni = stage.CatAtCounter(Coat.Smokey, (0, Edge), PlaceWords.CounterOrder);
        // The cat's own right arm is hidden while it stirs, because the separate Arm skeleton
        // below is drawn in its place.
        level.catAni.Rig!.Animation("aniPlay", StirTime).Include("aniIdle").Hide("RightArm")
            .Swap("Eyes", "Cat_EyesJoy").Sway("Neck", 4, Turns).Bob("Hips", (0.06f, 0), Turns);
        level.catEventObj = stage.Handle("CatTouch", at: (0, 3.9f), size: (4.6f, 4.4f), order: 1).TapOnly();
        level.catArmAni = stage.Skeleton("Arm", StirringArm(), at: (1.14f, 2.4f), order: 6);

        MixingBowl(level, stage);
        level.progressUI = stage.WorldCanvas("Progress", at: (0, -4.3f), size: (700, 90), order: 50).Hidden().Node;
        // The bar is a child of progressUI, so showing or hiding that node covers both.
        level.progressBar = level.progressUI.Bar(default, (700, 84));

        stage.Sprite("Kit_WoodenTray", at: (0, -7.6f), order: UnderThings).Node.Scale = (1.4f, 0.7f, 1);
        // The vinegar's stream is a deeper gold than the liquid in its glass, to show against the salmon. It tips the other
        // way from the soy, so that each bottle leans over the bowl and not out past its rim.
        var (soy, vinegar) = (Color.Hex("#6B3620"), Color.Hex("#FFC553"));
        // Pours appends to level.containers, so these calls fix the order there: soy, vinegar,
        // sesame.
        level.sauceBottle = Pours(level, stage.Bottle((-2.9f, -6.6f), Level4.SauceKey, soy, "SoyBottle"), x: -0.6f, soy);
        level.cookingWineBottle = Pours(level,
            stage.Bottle((0, -6.6f), Level4.VinegarKey, vinegar, "VinegarBottle", tilt: -115), x: 0.6f, vinegar);
        level.sesameBottle =
            Pours(level, stage.Shaker("SesameJar", (2.9f, -6.9f), Level4.SesameKey, Color.Hex("#FFF3DC")), x: 0, Color.White);
        // The last container is the sesame one only because its Pours call came last. A bottle
        // added after it would take over this "Show" track.
        level.containers[^1].sequencer = level.containers[^1].Node.Tracks();
        level.containers[^1].sequencer.Add("Show").Wait(0.4f).Show(level.sesame).FadeIn(level.sesame, 0.9f);
        // The progress bar being shown is what marks the time to tap the cat, so the prompt
        // depends on that node's state.
        stage.TapHint(level.catEventObj).Prompting(() => level.progressUI.Active, after: 0.6f);

        // Delays of 0.15 and 0.3 stagger the second and third bottle, so that the three don't
        // slide in as one block.
        level.sequencer.Add("BottleMoveIn").Sound("SFX_Cooking_LV004_BottlesIn")
            .SlideIn(level.sauceBottle, from: (12, 0), 0.7f)
            .With.SlideIn(level.cookingWineBottle, from: (12, 0), 0.7f).After(0.15f)
            .With.SlideIn(level.sesameBottle, from: (12, 0), 0.7f).After(0.3f);
        // The stirring arm and stirred bowl are hidden here, leaving the still bowl to take the
        // squash.
        level.sequencer.Add("Stage2End")
            .Hide(level.catArmAni).Hide(level.salmonBowlAni).Play(level.catAni, "aniHappy", loop: true)
            .Squash(level.salmonBowl, 0.08f).Wait(1.2f);
    }

    private static void MixingBowl(Level4 level, Node stage)
    {
        var bowl = level.salmonBowl = stage.Child("SalmonBowl", MixingSpot);
        bowl.Sprite("MixingBowl");
        // Both liquids start faded out and at a fifth of their size, so they have to be faded in
        // and grown to be seen.
        level.sauce = bowl.Sprite("SoyPool", order: 3, scale: 0.2f).Faded();
        level.cookingWine = bowl.Sprite("VinegarSheen", order: 3, scale: 0.2f).Faded();
        level.salmon = bowl.Sprite("SalmonRaw", order: 2).Node;
        level.sesame = bowl.Sprite("Sesame", order: 4).Hidden().Node;
        // The key "Salmon" is what the salmon's topping zone on the dish accepts in the last
        // building stage.
        level.salmonObj = bowl.Draggable("SalmonSeasoned", key: "Salmon", order: 5).Hidden();
        bowl.Sprite("MixingBowlFront", order: 10);

        // Repeats the bowl's sprites as hidden parts that "aniPlay" shows. SoyPool and
        // SalmonSeasoned hang on SalmonRaw, so they follow its bobbing, and the seasoned look
        // fades in over the whole StirTime.
        var rig = new Rig().Part("MixingBowl", hidden: true).Part("SalmonRaw", hidden: true)
            .Part("SoyPool", on: "SalmonRaw", hidden: true)
            .Part("SalmonSeasoned", on: "SalmonRaw", hidden: true).Part("MixingBowlFront", hidden: true, front: true)
            .Animation("aniPlay", StirTime).Show("MixingBowl").Show("MixingBowlFront").Show("SalmonRaw").Show("SoyPool")
            .Fade("SalmonSeasoned", (StirTime, 1))
            .Bob("SalmonRaw", (0.2f, 0), Turns).Bob("SalmonRaw", (0, 0.08f), Turns, phase: 0.25f).Sway("SalmonRaw", 5, Turns);
        // The front rim goes at order 10, the same as MixingBowlFront in the still bowl, so the
        // salmon stays behind it in both.
        level.salmonBowlAni = stage.Skeleton("StirredBowl", rig, MixingSpot).FrontAt(10);
        level.stirParticle = stage.Crumbling(MixingSpot + (0, 0.5f), Color.Hex("#FFF3DC")).Hidden().Node;
    }

    /// <summary>The cat's arm again, reaching over the counter with a spoon. It shows only while it stirs.</summary>
    private static Rig StirringArm() => new Rig()
        .Bone("Shoulder").Part("Kit_Spoon", at: (-0.9f, -3.3f), on: "Shoulder", turn: -20, scale: 0.85f, hidden: true)
        .Part("Cat_SmokeyArm", on: "Shoulder", turn: -8, flip: true, hidden: true)
        .Animation("aniPlay", StirTime).Show("Kit_Spoon").Show("Cat_SmokeyArm")
        .Sway("Shoulder", 15, Turns).Bob("Shoulder", (0, 0.16f), Turns, phase: 0.25f);

    /// <summary>
    /// Makes the drop zone for one bottle and returns the bottle locked, so it has to be unlocked
    /// before it can be used.
    /// </summary>
    private static InteractObject Pours(Level4 level, PlayAnimationOnceOnBind bottle, float x, Color color)
    {
        // The zones overlap fully, and the bottle's own key keeps it from binding to another
        // bottle's zone. A key is therefore required.
        var place = level.stage2.DropZone($"For {bottle.Obj.Key}", MixingSpot, (5, 3.2f), bottle.Obj.Key!, order: 30)
            .Landing((x, 0.2f));
        place.Node.Emitter("Splash", (x, 0.2f), EffectWords.Above, Fx.Splash.Colored(color) with { Delay = 0.45f }).Hidden();
        level.containers.Add(place);
        return bottle.Obj.Locked();
    }
}
