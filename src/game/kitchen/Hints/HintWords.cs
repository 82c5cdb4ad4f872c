namespace Game.Kitchen;

/// <summary>
/// The scene's words for the hint hand. A hint starts hidden; its places may move, since they are read at each cycle.
/// </summary>
public static class HintWords
{
    private const int HandOrder = 2000;
    private const string MiddleName = "Middle";

    /// <summary>How much a ready ring swells at each beat, and the seconds that a swell takes.</summary>
    private const float RingSwell = 1.18f, RingBeat = 0.45f;

    /// <summary>
    /// A tap hint's seconds: lifted and still over its place before the first press, going down, held down while its ring
    /// goes out, and coming up; and the ring's own seconds.
    /// </summary>
    private const float TapRest = 0.35f, TapPress = 0.15f, TapHold = 0.25f, TapLift = 0.2f, RingTime = 0.45f;

    /// <summary>How strongly a drag hint's hand shows what it carries.</summary>
    internal const float CarriedAlpha = 0.75f;

    /// <summary>The dots round a holding hand's finger, and how far from the finger they stand.</summary>
    private const int HoldDots = 8;

    private const float HoldRadius = 0.85f;

    /// <summary>The trail behind a hand that shows a move along a way: its colour, width and seconds.</summary>
    private static readonly Color TrailColor = Color.Hex("#FFFFFFCC");

    private const float TrailWidth = 0.45f, TrailLife = 0.45f;

    /// <summary>The seconds that a rubbing hint takes over each stroke.</summary>
    private const float StrokeTime = 0.35f;

    /// <summary>The seconds that a hint that goes on through further places takes over each leg after its end.</summary>
    private const float LegTime = 0.8f;

    public static FingerTip DragHint(this Node parent, Actor from, Actor to, int guideID = -1)
    {
        var hint = Hint(parent, FingerType.DragFinger, from.Node, guideID);
        hint.defEndPos = to.Node;
        // A scoop works with its tip. One held where it is taken is shown taken by the tip; one that comes to the finger
        // by its middle is shown led so that its tip arrives.
        if (from.Node.Get<ContactToCatchObj>() is { checkPoint: not null } tool)
        {
            if (tool.correctDragOffset)
                hint.LeadingTip(tool, tool.checkPoint);
            else
                hint.defStartPos = tool.checkPoint;
        }

        return hint;
    }

    /// <summary>
    /// Has a drag hint take a tool at its grip, or else its origin, and lead it so that its <paramref name="tip"/> arrives
    /// at the end; with <paramref name="onward"/>, also at each place that it goes on to.
    /// </summary>
    public static FingerTip LeadingTip(this FingerTip hint, InteractObject tool, Node tip, bool onward = false) =>
        hint.With(it =>
            (it.ledByTip, it.ledTip, it.defStartPos, it.tipLeadsOnward) = (tool, tip, tool.grip ?? tool.Node, onward));

    /// <summary>
    /// A hand that taps <paramref name="at"/>; for a thing that takes several taps, it taps <paramref name="taps"/> times in a
    /// row, each with its ring, before it rests. The hand first stands still over the place, lifted, and its ring goes out
    /// while the finger is down: a hand that pressed as soon as it came and lifted as its ring went out would read as a
    /// drag that lets go there.
    /// </summary>
    public static FingerTip TapHint(this Node parent, Actor at, int guideID = -1, int taps = 1)
    {
        var hint = Hint(parent, FingerType.ClickFinger, at.Node, guideID);
        var ring = hint.self.Sprite("Kit_TapRing", order: HandOrder - 1);
        ring.Alpha = 0;
        hint.tapRing = ring;
        hint.clickSeq = hint.Node.Tracks(kept: true);
        var click = hint.clickSeq.Add("Click").Wait(TapRest);
        for (var tap = 0; tap < taps; tap++)
        {
            click = click.Scale(ring, 0.3f, 0).Scale(hint.sp, FingerTip.PressedScale, TapPress).Fade(ring, 1, 0)
                .Scale(ring, 1.3f, RingTime).With.Fade(ring, 0, RingTime).With.Scale(hint.sp, 1, TapLift).After(TapHold);
        }

        return hint;
    }

    /// <summary>
    /// A ring of the sheet's own drawing that beats at <paramref name="at"/> for as long as <paramref name="due"/> holds.
    /// </summary>
    public static Node ReadyRing(this Node parent, string sprite, Func<bool> due, Vec2 at = default, int order = 9,
        float scale = 1)
    {
        var holder = parent.Child("ReadyRing", at);
        var ring = holder.Sprite(sprite, order: order, scale: scale).Node.Hidden();
        ring.Loop(steps => steps.Scale(ring, RingSwell * scale, RingBeat), LoopMode.Yoyo);
        holder.Add(new ReadyRing { ring = ring, isDue = due });
        return ring;
    }

    /// <summary>Rings a thing for as long as it can be touched and <paramref name="due"/> holds.</summary>
    public static InteractObject Ringed(this InteractObject thing, string sprite, Func<bool> due, Vec2 at = default,
        float scale = 1, int order = 9)
    {
        thing.Node.ReadyRing(sprite, () => thing.Interactable && due(), at, order, scale);
        return thing;
    }

    /// <summary>
    /// Has a drag hint go on rubbing, once it is at its end, back and forth through <paramref name="strokes"/>.
    /// </summary>
    public static FingerTip RubbingThrough(this FingerTip hint, IEnumerable<Node> strokes) => hint.With(it =>
    {
        it.strokes.AddRange(strokes);
        it.strokeTime = StrokeTime;
        it.dragTime += StrokeTime * it.strokes.Count;
    });

    /// <summary>
    /// Has a drag hint, once at its end, carry on without letting go to each of <paramref name="places"/> in turn: a tool
    /// that takes something up at the first place and lays it down at the next, in one drag.
    /// </summary>
    public static FingerTip Through(this FingerTip hint, params Node[] places) => hint.With(it =>
    {
        it.strokes.AddRange(places);
        it.strokeTime = LegTime;
        it.dragTime += LegTime * places.Length;
    });

    /// <summary>
    /// Places on an oval round <paramref name="centre"/>, counter-clockwise from its top, for a rubbing hint that goes round
    /// <paramref name="turns"/> times: a stir or a whisk.
    /// </summary>
    public static List<Node> Round(this Node parent, Vec2 centre, Vec2 radii, int turns = 1, int points = 8) =>
        [.. Enumerable.Range(1, turns * points).Select(i => parent.Child($"Round{i}",
            centre + radii * Vec2.FromAngle(90 + 360f * i / points)))];

    /// <summary>
    /// Places to and fro across <paramref name="centre"/>, <paramref name="reach"/> to each side, a little higher and lower
    /// by turns, for a rubbing hint that scrubs <paramref name="strokes"/> times: a brush or a cloth.
    /// </summary>
    public static List<Node> ToAndFro(this Node parent, Vec2 centre, Vec2 reach, int strokes = 6) =>
        [.. Enumerable.Range(0, strokes).Select(i => parent.Child($"Stroke{i + 1}",
            centre + (i % 2 == 0 ? reach : -reach) + (0, (i % 3 - 1) * 0.15f)))];

    /// <summary>
    /// Has a drag hint's hand stay pressed where it arrives for <paramref name="seconds"/>, with a round of dots about the
    /// finger that light one after another, clockwise, like the filling ring of the work itself: the move is made by
    /// holding the thing there until they are all lit, and a hand that let go at once would show a drop. A hand that goes
    /// on through further places holds before it goes on, as tongs rest on a piece to close on it and then carry it off.
    /// </summary>
    public static FingerTip HoldingThere(this FingerTip hint, float seconds) => hint.With(it =>
    {
        it.holdTime = seconds;
        for (var i = 0; i < HoldDots; i++)
        {
            var at = HoldRadius * Vec2.FromAngle(90 - 360f * i / HoldDots);
            var dot = it.self.Sprite("Kit_HoldDot", at, order: HandOrder - 1, name: $"HoldDot{i}");
            dot.Alpha = 0;
            it.holdDots.Add(dot);
        }
    });

    /// <summary>
    /// Has a rubbing hint's hand, once at its end, go on round its strokes for <paramref name="seconds"/> without letting go,
    /// with the dots about the finger lighting as it goes: work that is done only while the tool is kept going over its
    /// place, such as icing piped over a donut, where one pass and a let-go would show a move that does too little.
    /// </summary>
    public static FingerTip RubbingFor(this FingerTip hint, float seconds) =>
        hint.HoldingThere(seconds).With(it => it.rubsThroughHold = true);

    /// <summary>
    /// The middle of a picture, deep inside its outline, where a hand that points at it starts: a thing's origin can
    /// lie at its edge, where the finger would press whatever is beside it.
    /// </summary>
    public static Node Middle(this SpriteRenderer look) =>
        look.Node.Find(MiddleName) ?? look.Node.Child(MiddleName, Polygon.Innermost(look.Sprite!.Outline));

    /// <summary>
    /// Has a drag hint's hand carry a faint picture of what it moves, drawn as it lies at the hand's start, moved by
    /// <paramref name="at"/>: a bare hand that travels and rests reads as a tap where it rests, and a tool lying at the
    /// screen's edge is easily taken for the thing that the hand passes next.
    /// </summary>
    public static FingerTip Carrying(this FingerTip hint, string sprite, Vec2 at = default, float scale = 1, float angle = 0)
        => hint.With(it =>
        {
            var ghost = it.self.Sprite(sprite, at, HandOrder - 1, scale, angle, name: "Carried");
            ghost.Alpha = CarriedAlpha;
            it.othersSp.Add(ghost);
        });

    /// <summary>
    /// Has a drag hint show a flick or a pull away from its start: pressed there a moment, it sweeps off and is gone before
    /// it stops, and it is seen again only where it starts. Nothing where it ends looks like a place to take a thing to,
    /// and it is never seen going back.
    /// </summary>
    public static FingerTip FlickingAway(this FingerTip hint) => hint.With(it => it.vanishesAtEnd = true);

    /// <summary>
    /// Has a drag hint's hand draw a fading trail behind it while it is pressed: a move that the thing makes along a
    /// way, such as a push onto a sign that carries it on, reads as a move from the first frame and not as a tap.
    /// </summary>
    public static FingerTip Trailing(this FingerTip hint) => hint.With(it =>
    {
        var trail = it.self.Trail(TrailColor, TrailWidth, TrailLife, HandOrder - 1, name: "HandTrail");
        trail.Emitting = false;
        it.Node.Add(new HandTrail { tip = it, trail = trail });
    });

    /// <summary>
    /// Has a drag hint's hand, each time it comes, stand still where it starts for <paramref name="seconds"/> before it
    /// takes the thing: a hand that starts far from where the player's eye is, and sets off at once, is first seen on its
    /// way, and where it started is missed.
    /// </summary>
    public static FingerTip SeenAtStart(this FingerTip hint, float seconds = 0.8f) =>
        hint.With(it => it.restAtStart = seconds);

    /// <summary>
    /// Has a drag hint's hand let go of what it carries where it ends, and lift away from it: the thing is dropped there,
    /// and a hand that stayed on it would read as a press on the place.
    /// </summary>
    public static FingerTip LeavingIt(this FingerTip hint) => hint.With(it => it.leavesCarried = true);

    /// <summary>
    /// Has a drag hint's hand carry a faint picture of <paramref name="thing"/> as it looks when the hand takes it: its
    /// picture of the moment, or its look <paramref name="taken"/> for a thing that changes on the press, such as a bowl
    /// that gives one piece; at its size and angle, where it lies from the hand's start. A thing drawn in parts, such as a
    /// tin and its front, is carried whole: the parts that show beside its picture come along, in front of it or behind.
    /// A thing with no picture of its own, such as a heap of beans that is only a place to take them by, is carried as the
    /// pieces that it holds.
    /// </summary>
    public static FingerTip Carrying(this FingerTip hint, InteractObject thing, int? taken = null) => hint.With(it =>
    {
        var look = LookOf(thing, taken ?? thing.StateIndex);
        if (look?.Get<SpriteRenderer>() is not { } picture)
        {
            var pieces = (look ?? thing.Node).GetAllBelow<SpriteRenderer>(includeHidden: true);
            if (pieces.Count == 0)
                throw new InvalidOperationException($"{thing.Node.Name} has no picture for a hand to carry");
            foreach (var piece in pieces)
                Ghost(it, piece, HandOrder - 1, "Carried");
            return;
        }

        Ghost(it, picture, HandOrder - 2, "Carried", it.ledByTip == thing);
        if (taken is not null)
            return;

        // What the press takes is one piece, so the parts of the thing that gives it stay behind.
        var parts = thing.Node.Children.Select(child => child.Get<SpriteRenderer>()).OfType<SpriteRenderer>()
            .Where(part => part.Node != look && !thing.stateObjs.Contains(part.Node) && part.Node.Active && part.Alpha > 0);
        foreach (var part in parts)
            Ghost(it, part, part.Order > picture.Order ? HandOrder - 1 : HandOrder - 3, "CarriedPart", it.ledByTip == thing);
    });

    /// <summary>
    /// Has a drag hint's hand carry a faint copy of <paramref name="picture"/>, where it lies from the hand's start: what a
    /// handle moves when it is drawn beside it, such as a tuft of grass that its handle pushes aside. Pictures carried
    /// so are drawn in the order that they are given.
    /// </summary>
    public static FingerTip Carrying(this FingerTip hint, SpriteRenderer picture) =>
        hint.With(it => Ghost(it, picture, HandOrder - 2, "Carried"));

    /// <summary>
    /// Has a drag hint's hand take up <paramref name="thing"/> itself: while the hand carries it away, the thing is not drawn
    /// where it lies, so that the picture in the hand is the only one. A tool that the hand carries round the place where it
    /// stands, such as a spoon stirring the bowl that it stands in, would otherwise be seen there twice. A thing whose
    /// picture stays hidden while a skeleton draws it, such as an egg that is to crack, is hidden as that skeleton.
    /// </summary>
    public static FingerTip TakingUp(this FingerTip hint, InteractObject thing) =>
        hint.Carrying(thing).With(it => it.takenUp = thing.Look() is { Node.Active: false }
            && thing.Node.GetBelow<Skeleton>() is { } drawn ? drawn : thing.Look());

    /// <summary>
    /// Has a drag hint that goes on through places, as tongs or a spoon do, show <paramref name="piece"/> in what it carries
    /// from the moment that it reaches <paramref name="place"/>, the index among its places, and on to the end: the hand
    /// rests on the piece, the tool closes on it, and the piece goes along with the tool.
    /// </summary>
    public static FingerTip PickingUp(this FingerTip hint, SpriteRenderer piece, int place = 0) => hint.With(it =>
    {
        var at = piece.Node;
        var ghost = it.self.Sprite(piece.Sprite, Vec2.Zero, HandOrder - 1, at.WorldScale.Y, at.Angle, name: "TakenUp");
        ghost.Alpha = 0;
        it.pickedUp.Add((ghost, at, place));
    });

    /// <summary>The node that shows a thing as it looks in a state: that state's, or else its look.</summary>
    internal static Node? LookOf(InteractObject thing, int state) =>
        thing.stateObjs.Count > 0 && state >= 0 && state < thing.stateObjs.Count ? thing.stateObjs[state]
        : thing.Node.Find("Look");

    /// <summary>
    /// The picture that a drag hint's hand carries when the scene gives it none: it shows, at each cycle, whatever the
    /// hand takes up at its start as it looks then.
    /// </summary>
    internal static SpriteRenderer CarriedByDefault(FingerTip hint)
    {
        var ghost = hint.self.Sprite((Sprite?)null, Vec2.Zero, HandOrder - 2, name: "Carried");
        ghost.Alpha = CarriedAlpha;
        hint.othersSp.Add(ghost);
        return ghost;
    }

    /// <param name="asHeld">Draws it turned and grown as it is in the hand: a tool that the hand leads by its tip, whose
    /// tip then comes where the hand brings it.</param>
    private static void Ghost(FingerTip hint, SpriteRenderer picture, int order, string name, bool asHeld = false)
    {
        var at = picture.Node;
        var (turn, growth) = asHeld ? FingerTip.InHand(hint.ledByTip!) : (0, 1);
        var ghost = hint.self.Sprite(picture.Sprite, (at.XY - hint.defStartPos.XY).Rotated(turn) * growth, order,
            at.WorldScale.Y * growth, at.Angle + turn, name: name);
        (ghost.Alpha, ghost.FlipX, ghost.FlipY) = (CarriedAlpha, picture.FlipX, picture.FlipY);
        hint.othersSp.Add(ghost);
    }

    /// <summary>
    /// Has a hint come by itself when its move has been due for some seconds with nothing in hand, and at once while
    /// <paramref name="atOnce"/> holds, such as just after a press that was refused for want of this move.
    /// </summary>
    public static FingerTip Prompting(this FingerTip hint, Func<bool> when, float after = 1.5f, Func<bool>? atOnce = null) =>
        hint.With(it => it.Node.Parent!.Child("Prompt")
            .Add(new Prompt { hint = it.Node, due = when, patience = after, asked = atOnce ?? (() => false) }));

    /// <summary>
    /// Has a tap hint come when a timing tap has been due for some seconds, and stay on its place for as long as it is
    /// due, pressing each time <paramref name="bar"/>'s marker comes into its zone: a hand seen only at that instant
    /// is not seen at all, and one that tapped on its own beat would tap where a tap fails. While
    /// <paramref name="atOnce"/> holds, such as just after a tap that missed, it comes without waiting.
    /// </summary>
    public static FingerTip PromptingOnTime(this FingerTip hint, TimingBar bar, Func<bool> when, float after = 1.5f,
        Func<bool>? atOnce = null) =>
        hint.With(it =>
        {
            it.onBeatOf = bar;
            var prompt = new Prompt
            {
                hint = it.Node,
                due = () => bar.IsSweeping && when(),
                patience = after,
                asked = () => bar.IsSweeping && when() && (atOnce?.Invoke() ?? false),
            };
            // Driven from the prompt's node, which stays awake while the hand comes and goes.
            it.Node.Parent!.Child("Prompt").Add(prompt).Node.Add(new OnBeat { tip = it, bar = bar });
        });

    /// <summary>
    /// Shows a hesitant player the stage's next move, as <paramref name="next"/> finds it in the order that a cook takes
    /// them: a drag from a thing to its place, or a tap on a thing that has no place. It gives nothing while no move waits.
    /// </summary>
    public static void Guide(this Node stage, Func<(Node Thing, Node? Place)?> next, float after = 1.5f)
    {
        var (drag, tap) = (stage.DragHint(stage, stage), stage.TapHint(stage));
        drag.Prompting(() => !Global.BlockInteract && next() is ({ } thing, { } place) && Aim(drag, thing, place), after);
        tap.Prompting(() => !Global.BlockInteract && next() is ({ } thing, null) && Aim(tap, thing, thing), after);

        static bool Aim(FingerTip hint, Node from, Node to)
        {
            (hint.defStartPos, hint.defEndPos) = (from, to);
            return true;
        }
    }

    /// <summary>
    /// The hands at a chopping board, for a player who waits: the peeler over what lies there unpeeled, the knife onto
    /// whatever lies there uncut, then taps on the board until it is cut. The knife waits for <paramref name="knifeWhen"/>
    /// too, where something else is to be done first.
    /// </summary>
    public static void ChoppingHints(
        this Node stage, ChoppingBoardController board, float after = 1.5f, Func<bool>? knifeWhen = null)
    {
        CutStep? OnBoard() => board.container.InteractObj?.Node.Get<CutStep>();
        if (board.painterController is { } peeler)
            stage.DragHint(peeler.InteractObj, board).Prompting(() => OnBoard() is { NeedPeel: true }, after);
        stage.DragHint(board.knifeController, board)
            .Prompting(() => OnBoard() is { CutIndex: 0, NeedPeel: false } && (knifeWhen?.Invoke() ?? true), after);
        stage.TapHint(board).Prompting(() => OnBoard() is { CutIndex: > 0 } food && !food.IsComplete(), after);
    }

    /// <summary>
    /// Keeps a hint's nodes out of the pictures that the game takes of the scene, such as the dish in the fail popup: a
    /// hand there would show a move that nobody can make.
    /// </summary>
    public static void KeptOutOfPictures(this Node hint)
    {
        foreach (var node in hint.Subtree())
            node.Layer = Layers.Overlay;
    }

    private static FingerTip Hint(Node parent, FingerType type, Node start, int guideID)
    {
        var node = parent.Child($"Hint {start.Name}").Hidden();
        var hand = node.Child("Hand");
        var picture = hand.Sprite("Kit_Hand", order: HandOrder);
        return node.Add(
            new FingerTip { type = type, self = hand, sp = picture, defStartPos = start, defEndPos = start, guideID = guideID });
    }
}
