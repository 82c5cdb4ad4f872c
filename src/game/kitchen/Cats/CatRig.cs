/*
 * Builds the cat's rig in code: a tree of bones and sprite parts, a skin for each coat, and the
 * named animations. Make is the way in, and Customer reaches it from an asset path. Make first
 * gets the skeleton from Figure, drawn in Ginger's sprites, then adds the skins, and then passes
 * the same rig through the methods that add animations. Parts, sprites and animations are linked
 * by plain strings, so a renamed one must be changed wherever it is used.
 */
namespace Game.Kitchen;

/// <summary>The coats that the cat comes in, which are also its skins.</summary>
public enum Coat
{
    /// <summary>
    /// The names of the coats are data too: they form sprite names, skin names and the file names
    /// that Customer reads. Figure draws this one, and the skins replace its sprites.
    /// </summary>
    Ginger,
    Smokey,
    Mochi,
    Pepper,
    Cocoa,
}

/// <summary>The one cat: it faces the player, stands on its origin and is <see cref="Height"/> tall.</summary>
public static class CatRig
{
    /// <summary>
    /// Figure places the parts by numbers of their own, so a change to the cat's proportions does
    /// not carry over to this one.
    /// </summary>
    public const float Height = 6.4f;

    /// <summary>How high above the feet the paws rest, and so where a counter's edge belongs.</summary>
    public const float CounterHeight = 1.5f;

    /// <summary>
    /// The ends of the sprite names that differ by coat. Eyes, mouth, tears and shadow are not
    /// among them, so the coats share those.
    /// </summary>
    private static readonly string[] Furry = ["Head", "Ear", "Body", "Arm", "Foot", "Tail", "Scarf"];

    /// <summary>A rig of the caller's own, to which a level may add parts, animations and aliases.</summary>
    /// <param name="atCounter">For a cat whose hips are hidden behind a counter.</param>
    public static Rig Make(Coat coat, bool atCounter = false)
    {
        var rig = Figure(atCounter);
        (rig.DefaultSkin, rig.Blend) = (coat.ToString(), 0.15f);
        // Pairs each Ginger sprite with the coat's own: for Smokey, "Cat_GingerHead" becomes
        // "Cat_SmokeyHead". Ginger's skin maps its sprites to themselves, so it too can be chosen
        // by name.
        foreach (var skin in Enum.GetNames<Coat>())
            rig.Skin(skin, [.. Furry.Select(part => ($"Cat_Ginger{part}", $"Cat_{skin}{part}"))]);
        // In these methods an Animation call opens an animation, and the calls after it fill that
        // one until the next opens. A movement put ahead of the first Animation call in Walking
        // would thus not belong to "aniWalk".
        Waiting(rig);
        Walking(rig);
        Eating(rig);
        Rejoicing(rig);
        Dismayed(rig);
        // Comes last, when the animations that the aliases point to are there. A change to
        // "aniWalk" or "aniSad" changes the alias as well.
        return rig.Alias("aniEnter", of: "aniWalk").Alias("aniBad", of: "aniSad");
    }

    /// <summary>
    /// The file name alone picks the coat: "Contents/Common/Cats/Mochi.rig" gives "Mochi" and so
    /// Coat.Mochi. Enum.Parse heeds case and throws on a name that is no coat, so these paths and
    /// the enum must agree.
    /// </summary>
    [DataAsset("Contents/Common/Cats/Ginger.rig"), DataAsset("Contents/Common/Cats/Smokey.rig")]
    [DataAsset("Contents/Common/Cats/Mochi.rig"), DataAsset("Contents/Common/Cats/Pepper.rig")]
    [DataAsset("Contents/Common/Cats/Cocoa.rig")]
    public static Rig Customer(string path) => Make(Enum.Parse<Coat>(Path.GetFileNameWithoutExtension(path)));

    // Behind a counter the root of a tail on the hips is hidden, which leaves its tip afloat beside the cat, so there it
    // comes out from the side of the back, above the counter's edge.
    private static Rig Figure(bool atCounter) => new Rig()
        .Part("Shadow", (0, 0.08f), sprite: "Cat_Shadow")
        .Bone("Root")
        .Bone("Hips", on: "Root")
        .Part("Tail", atCounter ? (1.05f, 1.85f) : (1.25f, 1.05f), on: "Hips", sprite: "Cat_GingerTail", turn: -9)
        .Part("Body", on: "Hips", sprite: "Cat_GingerBody")
        .Part("LeftFoot", (-0.95f, 0), on: "Root", sprite: "Cat_GingerFoot")
        .Part("RightFoot", (0.95f, 0), on: "Root", sprite: "Cat_GingerFoot")
        .Part("LeftArm", (-1.14f, 2.74f), on: "Hips", sprite: "Cat_GingerArm", turn: -8, front: true)
        .Part("RightArm", (1.14f, 2.74f), on: "Hips", sprite: "Cat_GingerArm", turn: 8, flip: true, front: true)
        .Part("Scarf", (0, 3.14f), on: "Hips", sprite: "Cat_GingerScarf", scale: 1.08f, front: true)
        .Bone("Neck", (0, 3.3f), on: "Hips")
        .Part("LeftEar", (-1.22f, 2.1f), on: "Neck", sprite: "Cat_GingerEar")
        .Part("RightEar", (1.22f, 2.1f), on: "Neck", sprite: "Cat_GingerEar", flip: true)
        .Part("Head", (0, 0.9f), on: "Neck", sprite: "Cat_GingerHead", front: true)
        .Bone("Face", on: "Head")
        .Part("Eyes", (0, 0.14f), on: "Face", sprite: "Cat_Eyes", front: true)
        .Part("Mouth", (0, -0.3f), on: "Face", sprite: "Cat_MouthSmile", front: true)
        .Part("LeftTear", (-1.02f, -0.25f), on: "Face", sprite: "Cat_Tear", hidden: true, front: true)
        .Part("RightTear", (1.02f, -0.25f), on: "Face", sprite: "Cat_Tear", hidden: true, front: true)

        // The arms again, for when they come before the face.
        .Part("LeftArmOver", on: "LeftArm", sprite: "Cat_GingerArm", hidden: true, front: true)
        .Part("RightArmOver", on: "RightArm", sprite: "Cat_GingerArm", hidden: true, front: true)
        .Bone("LeftPaw", (0, -1.25f), on: "LeftArm")
        .Bone("RightPaw", (0, -1.25f), on: "RightArm")
        .Part("LeftHeart", (-2.6f, 5), on: "Root", sprite: "Fx_Heart", turn: 14, scale: 0.7f, hidden: true, front: true)
        .Part("RightHeart", (2.7f, 4.8f), on: "Root", sprite: "Fx_Heart", turn: -14, hidden: true, front: true)
        .Bone("Halo", (0, 2.9f), on: "Neck")
        .Part("LeftStar", on: "Halo", sprite: "Fx_Star", scale: 0.6f, hidden: true, front: true)
        .Part("RightStar", on: "Halo", sprite: "Fx_Star", scale: 0.6f, hidden: true, front: true);

    /// <summary>
    /// Times are in seconds within the animation. The idle has one blink at 1.2 and a double one at
    /// 3.3 and 3.55. In "aniOrderUp" the arm and neck are turned back to 0 at 0.8, the animation's
    /// end, so the cat finishes at rest.
    /// </summary>
    private static void Waiting(Rig rig) => rig
        .Animation("aniIdle", 4)
        .Sway("Neck", 3).Bob("Neck", (0, 0.035f), 2).Pulse("Body", (0.012f, 0.008f), 2).Bob("Face", (-0.05f, 0))
        .Sway("Tail", 9, 2).Sway("Scarf", 1.5f, phase: -0.1f)
        .Turn("RightEar", (2.2f, 0), (2.3f, -14), (2.4f, 0), (2.5f, -10), (2.65f, 0))
        .Swap("Eyes", "Cat_EyesShut", 1.2f, 1.33f).Swap("Eyes", "Cat_EyesShut", 3.3f, 3.4f)
        .Swap("Eyes", "Cat_EyesShut", 3.55f, 3.65f)
        .Animation("aniOrderUp", 0.8f)
        .Turn("RightArm", (0.25f, 108), (0.4f, 85), (0.55f, 108), (0.8f, 0)).Turn("Neck", (0.3f, 6), (0.8f, 0))
        .Hop("Neck", 0.1f).Swap("Mouth", "Cat_MouthOpen", 0.15f, 0.6f).Sway("Tail", 10)
        .Animation("aniOrderDown", 0.6f)
        .Hop("Neck", -0.14f, 2).Hop("Face", -0.08f, 2).Swap("Eyes", "Cat_EyesJoy", until: 0.55f).Sway("Tail", 8);

    /// <summary>
    /// The feet take turns: the right one is lifted from 0 to 0.35 and the left one from 0.35 to
    /// 0.7, with one hop of the hips for each step. "aniLeave" lasts 1.4 because it includes the
    /// 0.7 walk twice; change one length and the other must follow. It then raises the right arm to
    /// wave.
    /// </summary>
    private static void Walking(Rig rig) => rig
        .Animation("aniWalk", 0.7f)
        .Hop("Hips", 0.2f, 2).Sway("Hips", 3.5f).Sway("Neck", -3, phase: -0.1f).Sway("Tail", 12, phase: -0.2f)
        .Move("LeftFoot", (0.35f, 0, 0), (0.52f, -0.05f, 0.45f), (0.7f, 0, 0))
        .Move("RightFoot", (0.17f, 0.05f, 0.45f), (0.35f, 0, 0))
        .Sway("LeftArm", 16).Sway("RightArm", 16).Sway("LeftEar", 5, 2, -0.2f).Sway("RightEar", -5, 2, -0.2f)
        .Animation("aniLeave", 1.4f).Include("aniWalk", 2)
        .Turn("RightArm", (0, 92)).Sway("RightArm", 8, 2).Swap("Eyes", "Cat_EyesJoy");

    // A bite is a gape, a snap and some chewing.
    private static void Eating(Rig rig) => rig
        .Animation("aniBite", 0.9f)
        .Swap("Mouth", "Cat_MouthOpen", until: 0.3f).Swap("Mouth", "Cat_MouthChew", 0.3f).Swap("Eyes", "Cat_EyesJoy", 0.3f)
        .Stretch("Mouth", (0.22f, 1.15f, 1.25f), (0.3f, 1, 1), (0.45f, 1.15f, 0.85f),
            (0.6f, 0.95f, 1.1f), (0.75f, 1.15f, 0.85f), (0.9f, 1, 1))
        .Move("Neck", (0.2f, 0, 0.12f), (0.32f, 0, -0.2f, Ease.InQuad), (0.48f, 0, -0.02f), (0.62f, 0, -0.1f), (0.9f, 0, 0))
        .Stretch("Neck", (0.2f, 0.97f, 1.04f), (0.34f, 1.07f, 0.94f), (0.5f, 1, 1), (0.64f, 1.05f, 0.97f), (0.9f, 1, 1))
        .Turn("LeftArm", (0, 113), (0.28f, 126), (0.5f, 113)).Turn("RightArm", (0, -113), (0.28f, -126), (0.5f, -113))
        .Move("LeftArm", (0, -0.34f, -0.45f)).Move("RightArm", (0, 0.34f, -0.45f)).Show("LeftArmOver").Show("RightArmOver")
        .Sway("LeftEar", 6, 2).Sway("RightEar", -6, 2).Sway("Tail", 12)
        .Animation("aniEat", 1.8f).Include("aniBite", 2).Sway("Neck", 3);

    /// <summary>
    /// The shadow does not hang on Root, so it stays on the ground during the hops and needs a
    /// pulse of its own, with the same count and phase as Root's. Three hops in 1.5 seconds make
    /// one each half second. The hearts do hang on Root and rise with the cat.
    /// </summary>
    private static void Rejoicing(Rig rig) => rig
        .Animation("aniHappy", 1.5f)
        .Swap("Eyes", "Cat_EyesJoy").Swap("Mouth", "Cat_MouthOpen")
        .Hop("Root", 0.4f, 3).Pulse("Root", (0.025f, -0.035f), 3, 0.25f).Pulse("Shadow", (0.08f, 0.08f), 3, 0.25f).Sway("Neck", 7)
        .Turn("LeftArm", (0, -92)).Turn("RightArm", (0, 92)).Sway("LeftArm", 16, 3).Sway("RightArm", -16, 3)
        .Sway("Tail", 14, 3).Sway("LeftEar", 7, 3, -0.2f).Sway("RightEar", -7, 3, -0.2f)
        .Drift("LeftHeart", (-0.4f, 1.3f), 2, grow: 1.4f).Drift("RightHeart", (0.4f, 1.6f), grow: 1.3f)
        .Animation("aniSettlement", 2)
        .Swap("Eyes", "Cat_EyesJoy").Sway("Hips", 2.5f).Sway("Neck", 6, phase: -0.08f).Sway("Tail", 12, 2)
        .Turn("LeftArm", (0, -72)).Turn("RightArm", (0, 72)).Sway("LeftArm", 7).Sway("RightArm", 7)
        .Drift("LeftHeart", (-0.3f, 1.3f), phase: 0.5f).Drift("RightHeart", (0.3f, 1.5f));

    /// <summary>
    /// In "aniSurprise" the cat leaps to 0.7 by 0.18 and bounces down by 0.6. In "aniDizzy" each
    /// star has two bobs a quarter of a cycle apart, 1.5 sideways and 0.3 upwards, which together
    /// trace a flat ring round the head. The right star has both amounts negated, which keeps it
    /// opposite the left one; change them in pairs.
    /// </summary>
    private static void Dismayed(Rig rig) => rig
        .Animation("aniSad", 1.6f)
        .Swap("Eyes", "Cat_EyesSad").Swap("Mouth", "Cat_MouthSad").Move("Neck", (0, 0, -0.16f)).Move("Face", (0, 0, -0.1f))
        .Turn("LeftEar", (0, 32)).Turn("RightEar", (0, -32))
        .Move("LeftEar", (0, -0.1f, -0.16f)).Move("RightEar", (0, 0.1f, -0.16f))
        .Bob("Face", (0.1f, 0), 2).Sway("Neck", -2.5f, 2).Pulse("Mouth", (0.06f, 0), 8).Turn("Tail", (0, -20)).Sway("Tail", 3)
        .Turn("LeftArm", (0, 22)).Turn("RightArm", (0, -22))
        .Drift("LeftTear", (-0.1f, -0.9f), 2).Drift("RightTear", (0.1f, -0.9f), 2, 0.4f)
        .Animation("aniSurprise", 1)
        .Swap("Eyes", "Cat_EyesWide").Swap("Mouth", "Cat_MouthRound")
        .Move("Root", (0.18f, 0, 0.7f, Ease.OutQuad), (0.6f, 0, 0, Ease.OutBounce))
        .Stretch("Root", (0.12f, 0.93f, 1.08f), (0.34f, 1.05f, 0.95f), (0.55f, 1, 1))
        .Turn("LeftArm", (0.15f, -100), (0.7f, -80), (1, 0)).Turn("RightArm", (0.15f, 100), (0.7f, 80), (1, 0))
        .Turn("Tail", (0.15f, 10), (1, 0)).Sway("Tail", 4, 8).Scale("Eyes", (0.15f, 1.1f), (0.6f, 1))
        .Animation("aniDizzy", 1.2f)
        .Swap("Eyes", "Cat_EyesDizzy").Swap("Mouth", "Cat_MouthRound").Sway("Hips", 4).Sway("Neck", 9, phase: -0.15f)
        .Bob("Face", (0, 0.06f), phase: 0.25f).Turn("LeftEar", (0, 18)).Turn("RightEar", (0, -18)).Sway("Tail", 10)
        .Show("LeftStar").Bob("LeftStar", (1.5f, 0)).Bob("LeftStar", (0, 0.3f), phase: 0.25f).Spin("LeftStar")
        .Show("RightStar").Bob("RightStar", (-1.5f, 0)).Bob("RightStar", (0, -0.3f), phase: 0.25f).Spin("RightStar");
}
