namespace Game.Levels;

/// <summary>
/// A spice kitchen with a tiled wall and a wooden worktop for the chicken, the frying and the curry pot, then a bright
/// bakery corner by the tap for the flatbreads, and at last the table where the curry is served.
/// </summary>
internal static partial class Level24Scene
{
    private const float Hesitation = 1.2f, Offstage = 15, SlideTime = 1;
    private const int OnWall = PlaceWords.WallOrder + 2, AtEdge = -40, UnderThings = -20, MaskOrder = 900;
    private const string SlideSound = "SFX_Cooking_LV024_Slide";

    private static readonly Color OilGold = Color.Hex("#F4C542"), Water = Color.Hex("#BFE6F5");

    [Scene("Level24")]
    private static void Build(Node root)
    {
        var level = root.Level<Level24>();
        level.sequencerController = level.Node.Tracks();
        level.bg1 = SpiceKitchen(level.Node.Child("Kitchen"));
        level.bg2 = Bakery(level.Node.Child("Bakery")).Hidden();
        (level.stage1, level.stage2, level.stage3) = (level.Stage("Preparing"), level.Stage("Frying"), level.Stage("Curry"));
        (level.stage4, level.stage5) = (level.Stage("Flatbreads"), level.Stage("Serving"));
        Preparing(level, level.stage1);
        Frying(level, level.stage2);
        Curry(level, level.stage3);
        Flatbreads(level, level.stage4);
        Serving(level, level.stage5);

        // The next stage comes in under a picture of the last one, which slides away from over it whole: a picture that
        // faded would show the old kitchen see-through over the new one.
        var change = level.Node.ViewChange(order: MaskOrder);
        level.sequencerController.Add("Mask").Wait(0.4f).Sound(SlideSound).Call(change, nameof(change.Take))
            .Call(level, nameof(level.SwitchStage)).MoveX(change.picture, -Offstage, SlideTime, Ease.InOutQuad)
            .Hide(change.picture);
    }

    /// <summary>A warm tiled wall with a window, a clock and a spice shelf over a walnut worktop.</summary>
    private static Node SpiceKitchen(Node room)
    {
        const float Edge = 3.2f;
        room.Counter(Edge, wall: "Place_Tiles", top: "Place_Walnut");
        room.Sprite("Place_Window", at: (-2.8f, Edge + 2.6f), order: OnWall);
        room.Sprite("Place_Curtains", at: (-2.8f, Edge + 2.6f), order: OnWall + 1);
        room.Sprite("SpiceShelf", at: (2.6f, Edge + 2.2f), order: OnWall);
        room.Sprite("Garland", at: (2.6f, Edge + 3.6f), order: OnWall + 1);
        room.Sprite("Place_Clock", at: (0.1f, Edge + 3.1f), order: OnWall, scale: 0.8f);
        room.Sprite("Place_Crock", at: (4.6f, Edge + 0.6f), order: AtEdge, scale: 0.6f);
        return room;
    }

    /// <summary>A pale blue wall with a tap, a window and a shelf of jars over a marble worktop.</summary>
    private static Node Bakery(Node room)
    {
        const float Edge = 3.2f;
        room.Counter(Edge, wall: "Place_BlueTiles", top: "Place_Marble");
        room.Sprite("Place_Window", at: (-2.6f, Edge + 2.6f), order: OnWall);
        room.Sprite("Place_Curtains", at: (-2.6f, Edge + 2.6f), order: OnWall + 1);
        room.Sprite("Place_Plant", at: (-4.5f, Edge + 0.9f), order: AtEdge, scale: 0.7f);
        room.Sprite("Place_Shelf", at: (0.6f, Edge + 3.0f), order: OnWall);
        room.Sprite("Place_Jars", at: (0.6f, Edge + 3.25f), order: OnWall + 1, scale: 0.8f);
        return room;
    }

    /// <summary>Shows an effect for a moment each time what is watched turns true, as grains fall while tipped in.</summary>
    private static void Shower(Node stage, Node effect, Func<bool> when, float seconds = 0.7f) =>
        stage.Add(new ShowerCue { effect = effect, when = when, seconds = seconds });

    private sealed class ShowerCue : Component
    {
        public Node effect = null!;
        public Func<bool> when = () => false;
        public float seconds;
        private bool _was;
        private float _left;

        protected override void OnStart() => _was = when();

        protected override void OnUpdate()
        {
            var now = when();
            if (now && !_was)
                (_left, effect.Active) = (seconds, true);
            else if (_left > 0 && (_left -= Clock.Delta) <= 0)
                effect.Active = false;
            _was = now;
        }
    }

    /// <summary>
    /// Shows a move from one thing to another when it is the one to make and the player hesitates. The hand carries a faint
    /// picture of the thing, in its look <paramref name="taken"/> if given, or the picture <paramref name="carrying"/> for a
    /// thing drawn by its rig: a bare hand that travels and rests reads as a tap where it rests.
    /// </summary>
    private static FingerTip Nudge(Node stage, Actor from, Actor to, Func<bool> when, int? taken = null,
        string? carrying = null)
    {
        var hint = stage.DragHint(from, to);
        if (carrying is not null)
            hint.Carrying(carrying);
        else
            hint.Carrying(from.Node.Require<InteractObject>(), taken);
        return hint.Prompting(when, Hesitation);
    }

    private static void Poke(Node stage, Actor at, Func<bool> when, int taps = 1) =>
        stage.TapHint(at, taps: taps).Prompting(when, Hesitation);

    /// <summary>
    /// A bottle or cup that pours when it is held over its place, its contents drawn in its own shape and level, keeping
    /// level as it tips. The script plays its pouring as "aniStart".
    /// </summary>
    private static InteractObject Pourer(Node stage, string sprite, Vec2 at, string key, Color liquid, out Skeleton pouring,
        out SpriteRenderer contents, float seconds = 1.6f)
    {
        var size = Sprites.Get(sprite).Size;
        var bottle = stage.Handle(sprite, at, size, key);
        var rig = PourWords.Pouring(sprite, liquid, seconds).Alias("aniStart", of: PourWords.Animation);
        pouring = bottle.Node.Skeleton("Pouring", rig, order: 1);
        contents = pouring.Follower("Body", turns: true).Sprite($"{sprite}Inside", order: 0).Tinted(liquid)
            .Shaded("Liquid", ("_Progress", 1));
        return bottle;
    }

    /// <summary>A rig of one picture that simmers gently: a layer in the pot.</summary>
    private static Rig Simmering(string sprite) =>
        new Rig().Part("Layer", sprite: sprite).Animation("aniPlay", 1.6f).Pulse("Layer", (0.015f, 0.02f), times: 2);
}
