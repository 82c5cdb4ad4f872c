/*
 * Puts the level's scene together, from the counter to the closing picture. Build passes the
 * Level5 to one builder per station, each filling in the fields that later builders and the level
 * itself read, and Finale comes last because it needs the stall and the tracks. Finale also
 * registers the named tracks, which do nothing here until they are played by name.
 */
namespace Game.Levels;

/// <summary>What stands where at the fairground's hot-dog stall.</summary>
internal static partial class Level5Scene
{
    private const float Hesitation = 2.5f;
    private const int OnWall = -60, UnderThings = -10;

    [Scene("Level5")]
    private static void Build(Node root)
    {
        var level = root.Level<Level5>();
        level.sequencerController = level.Node.Tracks();
        var stall = level.Node.Counter(edge: 5.8f, wall: "TentStripes");
        stall.Sprite("Bulbs", at: (0, 7.3f), order: OnWall);
        // Meat has to run before Seasoning, which reads meatCutoff into a local while it builds
        // its hint.
        Meat(level, level.stage1 = level.Stage("Meat"));
        level.stage2 = level.Stage("Sausages");
        Seasoning(level, level.stage2);
        // The assignment inside the argument sets the field before Machine runs; the same form is
        // used for the other stages.
        Machine(level, level.stage2Parent = level.stage2.Child("Stuffing").Hidden());
        level.stage3 = level.Stage("Grilling");
        Grill(level, level.stage3Parent = level.stage3.Child("Station").Hidden());
        Buns(level, level.stage4 = level.Stage("Buns"));
        Finale(level, stall, level.Node.Child("Finale").Hidden());
    }

    private static void Finale(Level5 level, Node stall, Node stage)
    {
        const float Edge = 0.2f;
        stage.Counter(Edge, wall: "TentStripes");
        stage.Sprite("Fair", at: (0, Edge), order: OnWall - 2);
        stage.Sprite("Bulbs", at: (0, 9), order: OnWall);
        stage.Sprite("Place_Cloth", at: (0, -4.6f), order: UnderThings, scale: 1.25f, angle: 2);
        var dish = stage.Sprite("Served", at: (0, -4.3f));
        dish.Node.Steam(width: 3);
        var cat = stage.CatAtCounter(Coat.Cocoa, (0, Edge), PlaceWords.CounterOrder, scale: 1.1f);
        var party = stage.Child("Party", at: (0, 6)).Hidden();
        party.Confetti();
        party.Twinkle(at: (0, -9), width: 6);

        var curtain = level.Node.Sprite("Curtain", at: (0, 21), order: 3000);
        // ChangeStep is called by name while the curtain is down, so the change of stage is not
        // seen.
        Lower(level.sequencerController.Add("Mask1"), curtain, covered => covered.Call(level, nameof(level.ChangeStep)));
        Lower(level.sequencerController.Add("Mask"), curtain, covered => covered.Hide(stall).Hide(level.stage4).Show(stage));
        level.sequencerController.Add("Complete").Play(cat, "aniSurprise").Squash(dish, 0.08f, 0.8f)
            .Show(party).Sound("SFX_Cooking_LV001_Mew");
        level.sequencerController.Add("catyoyo").Play(cat, "aniHappy", loop: true);
    }

    /// <summary>
    /// The steps from behind are appended after the drop to 0 and before the wait and the rise to
    /// 21, so they run while the screen is covered. The moves and the wait alone add up to 0.6 +
    /// 0.25 + 0.6 = 1.45.
    /// </summary>
    private static void Lower(TrackBuilder track, SpriteRenderer curtain, Func<TrackBuilder, TrackBuilder> behind) =>
        behind(track.Sound("SFX_Cooking_LV005_Curtain").MoveY(curtain, 0, 0.6f)).Wait(0.25f)
            .MoveY(curtain, 21, 0.6f, Ease.InQuad);
}
