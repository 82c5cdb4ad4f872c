/*
 * Builds the beach stage and the bar that goes with the catch. Beach lays out the scenery, then
 * fills the level's lists in step, so that one index means the same animal in the tap targets, the
 * pictures, the pools and the bucket. Much of it starts hidden, for the level's script to show.
 * Tally adds the bar, the wish bubble and the praise pictures on the screen's UI, and Beach ends
 * with a tap hint on the first shrimp.
 */
namespace Game.Levels;

internal static partial class Level2Scene
{
    private const int BeachOrder = 500;

    private static readonly Vec2[] ShrimpSpots = [(0, 1.4f), (-1.9f, -1.3f), (2, -1.2f), (0, -3.9f)];

    // The first and the last slide off to the left.
    private static readonly Vec2[] ClamSpots = [(-3.5f, 1.2f), (3.5f, 1.3f), (3.5f, -3.7f), (-3.5f, -3.8f)];

    // One group, in front of the kitchen that it uncovers. It dips before it rises, so the sky goes on above the screen.
    private static FingerTip Beach(Level2 level, Node stage)
    {
        stage.Add(new SortGroup()).Ordered(BeachOrder);
        Bay(stage, horizon: 5.6f, sunHeight: 1.3f);
        // The sand reaches from -9.6 up to -9.6 + 13.2 = 3.6, so the tide at 3.4 and the edge at
        // -9.66, one order higher, cover its two seams.
        stage.Cover("Sand", new Rect(-5.4f, -9.6f, 10.8f, 13.2f), SkyOrder + 1);
        var tide = new Rig().Part("Surf").Animation("aniIdle", 5).Bob("Surf", (0, 0.16f)).Bob("Surf", (0.5f, 0), phase: 0.25f);
        stage.Skeleton("Tide", tide, at: (0, 3.4f), order: SkyOrder + 2, play: "aniIdle");
        stage.Sprite("Place_Edge", at: (0, -9.66f), order: SkyOrder + 2);
        stage.Sprite("Sandcastle", at: (3.75f, -8.7f));
        stage.Sprite("Starfish", at: (-4.5f, -1.4f), angle: 20, scale: 0.8f);
        stage.Sprite("Starfish", at: (4.6f, -1.1f), angle: -12, scale: 0.6f);
        stage.Cat(Coat.Mochi, at: (-3.7f, -9.1f), scale: 0.55f).InStrawHat();

        var bucket = stage.Child("Bucket", at: (0, -7));
        bucket.Sprite("Bucket");
        bucket.Sprite("BucketFront", order: 2);
        var load = bucket.Group("Load", at: (0, 0.05f), order: 1).Node;
        foreach (var (i, at) in ShrimpSpots.Index())
        {
            stage.Sprite("RockPool", at, scale: 1.05f);
            level.shrimpClickList.Add(stage.Tappable("ShrimpHiding", at, name: $"Shrimp{i}"));
            level.shrimpList.Add(stage.Sprite("ShrimpRaw", at, order: 50, scale: 1.2f).Hidden().Node);
            level.shrimpPoolList.Add(stage.Sprite("Ripples", at, order: 1).Hidden().Node);
            level.shrimpParticles.Add(stage.Splash(at).Hidden().Node);
            // For i from 0 to 3 the shrimps lie at x -0.8, -0.25, 0.3 and 0.85, turned by 35, 10,
            // -15 and -40, and so fan out across the bucket.
            level.bucketShrimp.Add(InBucket(load, "ShrimpRaw", (i * 0.55f - 0.8f, 0.25f), angle: 35 - 25 * i));
        }

        foreach (var (i, at) in ClamSpots.Index())
        {
            stage.Sprite("Hollow", at);
            var heap = stage.Tappable("SandHeap", at, order: 25, name: $"Sand{i}");
            var dust = stage.Dust(at, Color.Hex("#F0C878")).Hidden();
            heap.SetTouchEvent(null, () => dust.Node.Active = true);
            level.sandClickList.Add(heap);
            level.clamClickList.Add(stage.Tappable("Clam", at, scale: 1.25f, name: $"Clam{i}").Hidden());
            level.clamList.Add(stage.Sprite("Clam", at, order: 50, scale: 1.25f).Hidden().Node);
            level.clamPoolList.Add(stage.Sprite("HollowPuddle", at, order: 1).Hidden().Node);
            level.bucketClam.Add(InBucket(load, "Clam", (0.9f - i * 0.6f, -0.1f), angle: 14 * i - 20));
        }

        Tally(level, stage);
        return stage.TapHint(level.shrimpClickList[0], guideID: 4);
    }

    /// <summary>
    /// The holder starts 1.8 above the load's origin while the sprite keeps its final offset inside
    /// it, so bringing the holder to (0, 0) puts the piece in its place.
    /// </summary>
    private static Node InBucket(Node load, string sprite, Vec2 at, float angle) =>
        load.Child(sprite, at: (0, 1.8f)).With(falling => falling.Sprite(sprite, at, scale: 0.75f, angle: angle)).Hidden();

    private static void Tally(Level2 level, Node stage)
    {
        const float Length = 640;
        level.stage1UI = level.gameUITrans.Box("Tally").Hidden().Node;
        var track = level.stage1UI.Picture("Ui_BarTrack", (-30, 470), (Length + 22, 64)).Untouchable();
        // The pivot is on the left edge, which sits at -320 with an x scale of 0, so raising that
        // scale to 1 fills the bar rightwards over its 640.
        var fill = track.Picture("Ui_BarFillGreen", size: (Length, 42)).Untouchable().Pivoted((0, 0.5f));
        level.bgUI = UiRect.Of(fill.Node);
        (level.bgUI.AnchoredPosition, fill.Node.Scale) = ((-Length / 2, 0), new Vec3(0, 1, 1));
        track.Icon("Bucket", (Length / 2 + 60, 10), 130).Untouchable().Icon("BucketFront", (0, -33), 118).Untouchable();
        level.shrimpUI = UiRect.Of(track.Icon("Shrimp", (-Length / 2, 6), 120).Untouchable().Node);

        // What the cat has come for.
        level.uiPos = stage.Child("Wish", at: (-1.9f, -5.5f));
        var wish = level.stage1UI.Bubble(default, (200, 116), tail: -56).Untouchable();
        wish.Icon("Shrimp", (-40, 4), 80).Untouchable();
        wish.Icon("Clam", (42, 4), 70).Untouchable();
        level.stage1UI2 = UiRect.Of(wish.Node);
        // One picture for each animal, 4 shrimps and 4 clams making 8, at scale 0 so that none is
        // seen before it is grown.
        level.praiseUIs = [.. ShrimpSpots.Concat(ClamSpots).Select(_ =>
            level.gameUITrans.Picture("LV2_Praise001").Untouchable().Holder(naturalSize: true).With(it => it.Node.Scaled(0)))];
    }
}
