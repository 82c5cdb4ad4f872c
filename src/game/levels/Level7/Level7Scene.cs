namespace Game.Levels;

/// <summary>A kitchen garden, and the counter of the diner beside it.</summary>
internal static partial class Level7Scene
{
    private const int OnWall = -60, AtEdge = -40, UnderThings = -20;
    private const float Edge = 5.3f, Hesitation = 3;

    [Scene("Level7")]
    private static void Build(Node root)
    {
        var level = root.Level<Level7>();
        (level.shakePosPower, level.shakeRotPower, level.shakeEase) = (0.05f, 1.5f, Ease.Linear);
        Garden(level, level.stage1 = level.Stage("Garden"));
        Diner(level.Node.Child("Diner"));
        Washing(level, level.stage2 = level.Stage("Washing").Hidden());
        Boiling(level, level.stage3 = level.Stage("Boiling").Hidden());
        Starching(level, level.stage4 = level.Stage("Starching").Hidden());
        Frying(level, level.stage5 = level.Stage("Frying").Hidden());
        Serving(level, level.stage6 = level.Stage("Serving").Hidden());
        level.fade = level.Node.Cover("Curtain", order: 1500).Faded();
    }

    private static void Diner(Node diner)
    {
        diner.Counter(Edge, wall: "DinerWall", top: "Formica");
        diner.Sprite("DinerTrim", order: OnWall, at: (0, Edge));
        diner.Sprite("DinerSign", at: (-3.7f, 6.9f), order: OnWall + 1, scale: 0.8f);
        diner.Sprite("Record", at: (4.3f, 6.9f), order: OnWall + 1);
    }

    /// <summary>Something whose state 1 pours onto the point where it is bound.</summary>
    private static InteractObject Pourer(Node parent, string sprite, Vec2 at, Color liquid, string sound, Vec2? spout = null,
        float tilt = 115)
    {
        var thing = parent.Draggable(sprite, at, sprite);
        // The stream runs for the whole pour: the script stands the thing up before the animation would.
        var rig = PourWords.Pouring(sprite, liquid, Level7.PourTime * 1.35f, spout, tilt);
        return Working(thing, thing.Node.Skeleton("Pouring", rig, play: PourWords.Animation).Node, sound);
    }

    private static InteractObject Working(InteractObject thing, Node atWork, string sound)
    {
        thing.stateObjs = [thing.Look().Node, atWork.Hidden()];
        thing.OnSwitch += state => InteractUtil.PlaySound(state == 1 ? sound : $"{sound}_Stop");
        return thing;
    }

    /// <summary>Shows the move from a thing to a place when the stage has stood at a step for a while.</summary>
    private static void Nudge(this Level7 level, Node stage, Actor from, Actor to, int step) =>
        stage.DragHint(from, to).Prompting(() => level.StepIndex == step && !Global.BlockInteract, Hesitation);

    /// <summary>
    /// Shows a hesitant player the first of some things that still waits to go to its place, and where: both come from
    /// <paramref name="next"/>, which gives nothing once every one has gone.
    /// </summary>
    private static void NudgeEach(this Node stage, Func<(Node Thing, Node Place)?> next)
    {
        var hint = stage.DragHint(stage, stage);
        hint.Prompting(() =>
        {
            if (Global.BlockInteract || next() is not var (thing, place))
                return false;
            (hint.defStartPos, hint.defEndPos) = (thing, place);
            return true;
        }, Hesitation);
    }
}
