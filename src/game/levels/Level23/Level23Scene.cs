namespace Game.Levels;

/// <summary>
/// A pastel bakery kitchen in four corners, one after another behind a flash of white: the mixing bowl among its jars, the
/// floured board, the induction cooker with its pot of oil, and the decorating table with glazes, icing and toppings.
/// </summary>
internal static partial class Level23Scene
{
    private const float Hesitation = 1.5f, MaskIn = 0.45f, MaskOut = 0.45f;
    private const int OnWall = PlaceWords.WallOrder + 2, AtEdge = -40, UnderThings = -20, MaskOrder = 900;

    private static readonly Color FlourWhite = Color.Hex("#FFF8EA"), MilkWhite = Color.Hex("#FFFDF6");
    private static readonly Color OilGold = Color.Hex("#F4C542"), YeastTan = Color.Hex("#D9B27A");

    [Scene("Level23")]
    private static void Build(Node root)
    {
        var level = root.Level<Level23>();
        level.sequencerController = level.Node.Tracks();
        level.dustParticle = level.Node.Confetti(at: (0, 2)).Hidden().Node;
        var mask = level.Node.Sprite("WhiteOut", order: MaskOrder).Faded();
        mask.Node.Scale = (12, 21, 1);
        mask.Node.Hidden();

        Dough(level, level.stage1 = level.Stage("Dough"));
        Shaping(level, level.stage2 = level.Stage("Shaping"));
        Frying(level, level.stage3 = level.Stage("Frying"));
        Decorating(level, level.stage4 = level.Stage("Decorating"));

        var tracks = level.sequencerController;
        tracks.Add("Mask").Wait(0.4f).Sound("SFX_Cooking_LV023_Whoosh").FadeMask(mask)
            .Hide(level.stage1).Show(level.stage2).UnMask(mask);
    }

    /// <summary>Brings the white over the screen: what follows changes out of sight.</summary>
    private static TrackBuilder FadeMask(this TrackBuilder track, SpriteRenderer mask) =>
        track.Show(mask).Fade(mask, 1, MaskIn, Ease.Linear);

    private static TrackBuilder UnMask(this TrackBuilder track, SpriteRenderer mask) =>
        track.Fade(mask, 0, MaskOut, Ease.Linear).Hide(mask);

    /// <summary>A wall of pink tiles over a birch counter, with a window, a shelf and bunting.</summary>
    private static void Room(Node stage, float edge, bool window = true)
    {
        stage.Counter(edge, wall: "Place_Tiles", top: "Place_Birch");
        if (window)
        {
            stage.Sprite("Place_Window", at: (-2.6f, edge + 2.7f), order: OnWall, scale: 0.8f);
            stage.Sprite("Place_Curtains", at: (-2.6f, edge + 2.7f), order: OnWall + 1, scale: 0.8f);
        }

        stage.Sprite("Place_Bunting", at: (0, edge + 4.6f), order: OnWall + 2);
        stage.Sprite("DonutSign", at: (2.6f, edge + 2.5f), order: OnWall + 1);
    }

    /// <summary>Shows a move from one thing to another when it is the one to make and the player hesitates.</summary>
    private static void Nudge(Node stage, Actor from, Actor to, Func<bool> when) =>
        stage.DragHint(from, to).Prompting(when, Hesitation);

    /// <summary>
    /// A hand that carries a picture of <paramref name="thing"/> from it to <paramref name="to"/>, drawn as the thing lies
    /// where the hand takes it: the move can be read one way only, the thing goes there. A bare hand that travels and rests
    /// reads as a tap where it rests, or as a move from there back to the thing.
    /// </summary>
    private static FingerTip Carry(Node stage, InteractObject thing, Actor to, string picture, Func<bool> when)
    {
        var hint = stage.DragHint(thing, to);
        var size = thing.Look().Node.Scale.Y * thing.Node.Scale.Y;
        return hint.Carrying(picture, thing.Node.XY - hint.defStartPos.XY, size, thing.Node.LocalAngle)
            .Prompting(when, Hesitation);
    }

    /// <summary>
    /// A hand that carries a roll of film to one side of what it covers, at <paramref name="from"/>, and draws it across to
    /// the other side, where it lets go: the film is laid along the whole of it, where a roll carried to the middle reads as
    /// a press there.
    /// </summary>
    private static void LayingFilm(Node stage, InteractObject roll, Node over, Vec2 from, Func<bool> when) =>
        Carry(stage, roll, over.Child("FilmFrom", from), "FilmRoll", when).Through(over.Child("FilmTo", (-from.X, from.Y)));

    private static void Tap(Node stage, Actor at, Func<bool> when) => stage.TapHint(at).Prompting(when, Hesitation);

    /// <summary>Runs an errand each time what is watched turns true, as a jar glitters when the spoon takes from it.</summary>
    private sealed class WhenTurnsTrue : Component
    {
        public Func<bool> when = () => false;
        public Action then = () => { };
        private bool _was;

        protected override void OnStart() => _was = when();

        protected override void OnUpdate()
        {
            var now = when();
            if (now && !_was)
                then();
            _was = now;
        }
    }
}
