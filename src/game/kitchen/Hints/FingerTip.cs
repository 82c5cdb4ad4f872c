namespace Game.Kitchen;

/// <summary>What a hint's hand does.</summary>
public enum FingerType
{
    ClickFinger = 1,
    DragFinger = 2,
}

/// <summary>Places where a hint's path may start, and places where it may end.</summary>
public sealed class TowListPos
{
    public List<Node> startPoses = [];
    public List<Node> endPoses = [];
}

/// <summary>The hand that shows what to do, over and over, for as long as its node is active.</summary>
public sealed class FingerTip : BehaviourController
{
    public Node self = null!;
    public SpriteRenderer sp = null!;
    public FingerType type;
    public Node defStartPos = null!;
    public Node defEndPos = null!;
    public MotionSequencerController? clickSeq;

    /// <summary>The ring that a tap hint's finger sends out at each tap.</summary>
    public SpriteRenderer? tapRing;

    /// <summary>
    /// A timing bar whose zone is the only moment that a tap counts: the hand then stays on its place for as long as it
    /// shows, lifted and ready, and presses each time the marker comes into the zone, for as long as it is there.
    /// </summary>
    public TimingBar? onBeatOf;

    /// <summary>Arrows and glows that fade with the hand.</summary>
    public List<SpriteRenderer> othersSp = [];

    /// <summary>The hint's number in the analytics; a negative one reports nothing.</summary>
    public int guideID;

    /// <summary>Paths to choose from at every cycle, in place of the default one.</summary>
    public List<TowListPos> towPos = [];

    /// <summary>Where a rubbing hint's hand goes on to from its end, in turn.</summary>
    public List<Node> strokes = [];

    /// <summary>The seconds of each rubbing stroke; the carry to the first place keeps the rest of the drag's time.</summary>
    public float strokeTime;

    /// <summary>
    /// A tool that comes to the finger by its middle but does its work with its tip: the hand ends where the finger must
    /// be for the tip, as the tool is held, to reach the place.
    /// </summary>
    public InteractObject? ledByTip;

    /// <summary>The tip of <see cref="ledByTip"/>, which its hand brings to the end.</summary>
    public Node? ledTip;

    /// <summary>Whether the hand also leads the tip, not the finger, through the places after the end.</summary>
    public bool tipLeadsOnward;

    public float waitCreat;
    public float nextWaitTime = 0.2f;
    public float fadeOutTime = 0.1f;
    public float fadeInTime = 0.1f;

    /// <summary>The seconds that a drag hint's carry takes, from its press to its letting go.</summary>
    public float dragTime = 1;

    /// <summary>The seconds that a drag hint rests where it has let go, before it fades.</summary>
    public float waitTime = 0.15f;

    /// <summary>The seconds that a drag hint stands still where it starts, shown, before it presses: see
    /// <see cref="HintWords.SeenAtStart"/>.</summary>
    public float restAtStart;

    /// <summary>
    /// The seconds that a drag hint stays pressed where it arrives, for a tool that works only while it is held there; the
    /// dots round the finger light in turn meanwhile, as the work's own ring fills.
    /// </summary>
    public float holdTime;

    public List<SpriteRenderer> holdDots = [];

    /// <summary>
    /// Whether the hand goes on over its strokes, pressed, all through its hold, for work that is done only while the tool
    /// is kept going over its place; otherwise it holds still where it arrives, and goes on through its strokes after.
    /// </summary>
    public bool rubsThroughHold;

    /// <summary>
    /// The thing's own picture, hidden where it lies while the hand carries it elsewhere: see
    /// <see cref="HintWords.TakingUp"/>.
    /// </summary>
    public ITinted? takenUp;

    private float _takenUpAlpha = 1;

    /// <summary>
    /// Whether the hand leaves what it carries where it lets go, and lifts away from it before it fades: a thing that is
    /// dropped on its place. Otherwise the hand goes with it, as with a tool that is only put to use there.
    /// </summary>
    public bool leavesCarried;

    /// <summary>
    /// Whether the hand is a flick's: it stays pressed a moment where it starts, sweeps off and fades out before it
    /// stops, and comes back only at the start. A hand that rested where it ends would make that look like the place to
    /// go to, and seen in turn at both ends, it is read going either way.
    /// </summary>
    public bool vanishesAtEnd;

    /// <summary>
    /// Pictures of pieces that the carried tool takes up on its way: each stays hidden until the hand has reached the
    /// place of that index among its places, and then goes with the hand from where the piece lies.
    /// </summary>
    public List<(SpriteRenderer Ghost, Node Piece, int Place)> pickedUp = [];

    /// <summary>How the carry spends its time: it sets off and arrives gently, so that the eye can follow it.</summary>
    public Ease ease = Ease.InOutSine;

    /// <summary>Raised after each drag cycle.</summary>
    public Action? OnEndAction;

    private List<float> _fadeEnds = [];

    // The picture of what the hand takes up, where the scene gave it none; it follows the thing from cycle to cycle.
    private SpriteRenderer? _carried;

    // The pictures that it is laid as, for a thing drawn in parts, and those of them in use this cycle.
    private readonly List<SpriteRenderer> _parts = [];
    private readonly List<SpriteRenderer> _shownParts = [];
    private readonly List<Skeleton> _shownRigs = [];
    private int _partsShown;
    private Vec2 _tweenStartPos;
    private Vec2 _tweenEndPos;
    private Vec2[] _path = [];
    private bool _isNotFirstWhenEnabled;
    private bool _prepared;

    // The one tween that leads to the hint's next move; stopping it stops the hint.
    private Tween? _pending;

    // A hint goes on for as long as the player hesitates, and shows again whenever its move falls due once more, so
    // its tweens are made at its first showing and played again from then on. They end with the hand.
    private Tween? _fadeIn, _fadeOut, _waitToClick, _waitToDrag, _dragCycle;
    private Action? _afterClick;
    private Tween? _ringOut;
    private bool _onBeat;

    // A drag hint presses its thing the way a tap hint does, and holds it, before it carries it off; it lets go at the
    // end. Without the press, a glance takes the hand where it rests for the thing to take.
    private const float RingOutTime = 0.45f;

    /// <summary>How far a hand shrinks while its finger is down.</summary>
    public const float PressedScale = 0.82f;

    private const float PressTime = 0.15f, HoldTime = 0.2f, LetGoTime = 0.2f;

    // A hand that leaves what it carries rises off it, up and aside, so that the thing is seen lying on its place.
    private const float LiftTime = 0.35f;

    // How far the hand goes from a thing that it takes up before the thing is no longer drawn where it lies.
    private const float TakenAway = 0.25f;
    private static readonly Vec2 LiftedBy = (0.7f, 1.1f);

    // A flick's hand holds still, pressed, where it starts; it fades over the last part of its sweep; and it stays away a
    // while before it comes again, so that its coming back is not taken for a move back.
    private const float FlickHold = 0.45f, FlickFadeShare = 0.45f, FlickAway = 0.5f;

    // A dot not yet lit shows faintly, so that the whole round is seen from the start of the hold.
    private const float UnlitDot = 0.3f;

    public static T GetRandom<T>(IReadOnlyList<T> list) => Rng.Pick(list);

    public void ShowFinger()
    {
        if (type == FingerType.DragFinger)
            DragFinger();
        else if (type == FingerType.ClickFinger)
            Next(WaitToClick());
    }

    public void DragFinger() => Next(_waitToDrag ??= Kept(Tween.Later(waitCreat, StartDragging)));

    /// <summary>
    /// Makes the hand's moves before it first shows, once it is set up: a hand first shows while the player waits, and
    /// then nothing may be made. Moves made here wait, paused, until the hand shows.
    /// </summary>
    public void Prepare()
    {
        if (_prepared)
            return;
        _prepared = true;
        if (type == FingerType.DragFinger && !vanishesAtEnd && takenUp is null && pickedUp.Count == 0
            && !othersSp.Exists(other => other.Node.Name is "Carried" or "CarriedPart"))
            _carried = HintWords.CarriedByDefault(this);
        _fadeEnds = othersSp.ConvertAll(other => other.Alpha);
        Node.KeptOutOfPictures();
        foreach (var other in othersSp)
            other.Node.KeptOutOfPictures();
        if (type == FingerType.DragFinger)
        {
            _waitToDrag ??= Kept(Tween.Later(waitCreat, StartDragging));
            _dragCycle ??= DragCycle();
            return;
        }

        if (type != FingerType.ClickFinger)
            return;
        _ = WaitToClick();
        _fadeIn ??= FadeIn();
        _fadeOut ??= FadeOut();
        _afterClick ??= AfterClick;
        if (tapRing is { } ring)
            _ringOut ??= RingOut(ring);
        clickSeq?.Prepare();
    }

    private Tween WaitToClick() => _waitToClick ??=
        Kept(Tween.Later(waitCreat, onBeatOf is not null ? StartBeating : StartClicking));

    // Kept to be played again, paused until then, and ended with the hand.
    private Tween Kept(Tween tween)
    {
        tween.Kept().For(this).Pause();
        return tween;
    }

    public void SetPos()
    {
        var paths = towPos.Count == 0 ? null : GetRandom(towPos);
        var start = paths is null ? defStartPos : GetRandom(paths.startPoses);
        _tweenStartPos = start.XY;
        ShowCarried(start);
        var lead = TipFromFinger();
        if (type == FingerType.DragFinger)
            _tweenEndPos = (paths is null ? defEndPos : GetRandom(paths.endPoses)).XY - lead;
        if (strokes.Count == 0)
            return;
        // Filled in place: a waiting hint goes round and round, and must not allocate as it does.
        if (_path.Length != strokes.Count + 2)
            _path = new Vec2[strokes.Count + 2];
        (_path[0], _path[1]) = (_tweenStartPos, _tweenEndPos);
        for (var i = 0; i < strokes.Count; i++)
            _path[i + 2] = strokes[i].XY - (tipLeadsOnward ? lead : Vec2.Zero);
    }

    /// <summary>
    /// Lays the picture of what the hand takes up at <paramref name="start"/> in the hand, as that thing lies and looks
    /// now: a tool that the hand leads, the thing held in a place, or the thing that the start is a part of.
    /// </summary>
    public void ShowCarried(Node start)
    {
        if (_carried is null)
            return;
        var thing = ledByTip ?? (start.Get<InteractContainer>() is { } place ? HeldIn(place)
            : start.GetAbove<InteractObject>());
        var look = thing is null ? null : HintWords.LookOf(thing, thing.StateIndex) ?? thing.Node;
        var (sprite, at) = look?.Get<SpriteRenderer>() is { } picture ? (picture.Sprite, picture.Node)
            : look?.Get<Skeleton>() is { } rig ? (RestingPicture(rig), rig.Node) : (null, thing?.Node);
        _carried.Sprite = sprite;
        _partsShown = 0;
        if (at is null)
            return;
        var (turn, growth) = thing == ledByTip && ledByTip is not null ? InHand(ledByTip) : (0, 1);
        var from = ledByTip is null ? start.XY : (ledByTip.grip ?? ledByTip.Node).XY;
        _carried.Node.LocalXY = (at.XY - from).Rotated(turn) * growth;
        _carried.Node.LocalAngle = (sprite is null ? 0 : at.Angle) + turn;
        var scale = (sprite is null ? 1 : at.WorldScale.Y) * growth;
        _carried.Node.Scale = new Vec3(scale, scale, 1);
        if (sprite is null)
            CarryParts(at);
    }

    // What a place holds: the thing laid in it, or, where that has been put away for what it was made into, such as a
    // punnet of berries cut into slices on the board, what lies there now.
    private static InteractObject? HeldIn(InteractContainer place) => place.InteractObj is { Node.IsShown: true } held
        ? held
        : place.Node.GetAllBelow<InteractObject>().Find(lying => lying.Node.IsShown) ?? place.InteractObj;

    /// <summary>
    /// Lays in the hand all that a thing with no one picture of its own shows now below <paramref name="look"/>, in the
    /// order that it is drawn: a burger built up on its bun, a tray with a bowl on it, a roll of parts in a rig.
    /// </summary>
    private void CarryParts(Node look)
    {
        _shownParts.Clear();
        ShownPictures(look, _shownParts);
        // Stable, so that pictures of one order keep the order of the tree, as they are drawn.
        for (var i = 1; i < _shownParts.Count; i++)
        {
            var (part, j) = (_shownParts[i], i - 1);
            for (; j >= 0 && _shownParts[j].Order > part.Order; j--)
                _shownParts[j + 1] = _shownParts[j];
            _shownParts[j + 1] = part;
        }

        foreach (var part in _shownParts)
            LayPart(part.Sprite!, part.Node.XY - look.XY, part.Node.Angle, part.Node.WorldScale, part.FlipX, part.FlipY);
        foreach (var rig in _shownRigs)
        {
            foreach (var slot in rig.Pose())
            {
                if (slot.Picture is not { } name || slot.ShownColor.A <= 0 || name.EndsWith("Shadow", StringComparison.Ordinal))
                    continue;
                var m = slot.Matrix;
                var (sx, sy) = (MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));
                var angle = MathF.Atan2(m.M12, m.M11) * 180 / MathF.PI;
                var scale = rig.Node.WorldScale;
                LayPart(Sprites.Get(name, rig.Node), rig.Node.XY - look.XY + new Vec2(m.M31 * scale.X, m.M32 * scale.Y),
                    rig.Node.Angle + angle, new Vec3(sx * scale.X, sy * scale.Y, 1), false, false);
            }
        }

        _shownRigs.Clear();
        for (var i = _partsShown; i < _parts.Count; i++)
            _parts[i].Sprite = null;
    }

    private void ShownPictures(Node node, List<SpriteRenderer> pictures)
    {
        if (!node.Active || node == Node)
            return;
        if (node.Get<SpriteRenderer>() is { Sprite: not null, Alpha: > 0 } picture)
            pictures.Add(picture);
        if (node.Get<Skeleton>() is { } rig)
            _shownRigs.Add(rig);
        foreach (var child in node.Children)
            ShownPictures(child, pictures);
    }

    // The parts' pictures are kept from cycle to cycle and only added to, as a waiting hand goes round and round.
    private void LayPart(Sprite sprite, Vec2 at, float angle, Vec3 scale, bool flipX, bool flipY)
    {
        if (_partsShown == _parts.Count)
            _parts.Add(_carried!.Node.Sprite(sprite, order: _carried.Order, name: "CarriedPart"));
        var part = _parts[_partsShown++];
        part.Node.KeptOutOfPictures();
        (part.Sprite, part.FlipX, part.FlipY, part.Alpha) = (sprite, flipX, flipY, _carried!.Alpha);
        // Laid last so that it is drawn after those before it.
        part.Node.SiblingIndex = _partsShown - 1;
        (part.Node.LocalXY, part.Node.LocalAngle) = (at, angle);
        part.Node.Scale = scale with { Z = 1 };
    }

    // A thing drawn as a rig, such as a bottle that shakes, is carried as the first picture of its pose, its body.
    private static Sprite? RestingPicture(Skeleton rig)
    {
        foreach (var slot in rig.Pose())
        {
            if (slot.Picture is { } name && !name.EndsWith("Shadow", StringComparison.Ordinal))
                return Sprites.Get(name, rig.Node);
        }

        return null;
    }

    // Read afresh at every cycle: the tool may have been put down elsewhere, or turned.
    private Vec2 TipFromFinger()
    {
        if (ledByTip is not { } tool || ledTip is null)
            return Vec2.Zero;
        // From where the finger holds the tool, its grip or else its origin, to its tip.
        var tip = ledTip.XY - (tool.grip ?? tool.Node).XY;
        var (turn, growth) = InHand(tool);
        return tip.Rotated(turn) * growth;
    }

    /// <summary>The degrees that a tool turns and the share by which it grows as the finger takes it.</summary>
    internal static (float Turn, float Growth) InHand(InteractObject tool) => !tool.hasEffect || tool.Node.Scale.X == 0
        ? (0, 1)
        : (tool.touchEffect.Rotation.Z - tool.Node.LocalAngle, tool.touchEffect.Scale.X / tool.Node.Scale.X);

    public void ClickFinger()
    {
        PlaceHand();
        Next(_fadeIn ??= FadeIn());
    }

    /// <summary>Drags again and again, along a path chosen anew for every cycle.</summary>
    public void DoDragFinger(float delay)
    {
        PlaceHand();
        _dragCycle ??= DragCycle();
        Next(_dragCycle.After(delay));
    }

    private Tween DragCycle()
    {
        if (vanishesAtEnd)
            return FlickCycle();
        var cycle = Tween.Sequence();
        AppendFade(cycle, shown: true, fadeInTime).Wait(restAtStart)
            .Append(Tween.Between(1, PressedScale, PressTime, Press).Eased(Ease.OutQuad).For(self)).Wait(HoldTime);
        if (holdTime > 0 && strokes.Count > 0)
        {
            // The hold is where the hand arrives, such as tongs resting on the piece that they close on, and not at the
            // last of the places that it goes on through.
            var carry = CarryShare();
            cycle.Append(Tween.Between(0, carry, dragTime * carry, Drag).Eased(ease).For(self))
                .Append(Tween.Between(0, 1, holdTime, Hold).Eased(Ease.Linear).For(self));
            if (!rubsThroughHold)
                cycle.Append(Tween.Between(carry, 1, dragTime * (1 - carry), Drag).Eased(ease).For(self));
        }
        else
        {
            cycle.Append(Tween.Between(0, 1, dragTime, Drag).Eased(ease).For(self));
            if (holdTime > 0)
                cycle.Append(Tween.Between(0, 1, holdTime, Hold).Eased(Ease.Linear).For(self));
        }

        cycle.Append(Tween.Between(PressedScale, 1, LetGoTime, Press).Eased(Ease.OutQuad).For(self));
        if (leavesCarried)
            cycle.Append(Tween.Between(0, 1, LiftTime, Lift).Eased(Ease.OutQuad).For(self));
        cycle.Wait(waitTime);
        AppendFade(cycle, shown: false, fadeOutTime).Wait(nextWaitTime);
        return Kept(cycle.Looped().WhenLooped(AfterDrag));
    }

    private Tween FlickCycle()
    {
        var cycle = Tween.Sequence();
        AppendFade(cycle, shown: true, fadeInTime)
            .Append(Tween.Between(1, PressedScale, PressTime, Press).Eased(Ease.OutQuad).For(self)).Wait(FlickHold)
            .Append(Tween.Between(0, 1, dragTime, Drag).Eased(ease).For(self));
        var fade = dragTime * FlickFadeShare;
        var fadeFrom = cycle.Duration - fade;
        cycle.Insert(fadeFrom, Tween.Between(PressedScale, 1, fade, Press).Eased(Ease.OutQuad).For(self));
        cycle.Insert(fadeFrom, sp.FadeTo(0, fade).Eased(Ease.OutQuad));
        for (var i = 0; i < othersSp.Count; i++)
            cycle.Insert(fadeFrom, othersSp[i].FadeTo(0, fade).Eased(Ease.OutQuad));
        cycle.Wait(FlickAway + nextWaitTime);
        return Kept(cycle.Looped().WhenLooped(AfterDrag));
    }

    private Tween FadeIn() => Kept(sp.FadeTo(1, fadeInTime).Then(PlayClick));

    private Tween FadeOut() => Kept(Tween.Sequence().Append(sp.FadeTo(0, fadeOutTime)).Wait(nextWaitTime).Then(ClickFinger));

    private Tween RingOut(SpriteRenderer ring) => Kept(Tween.Between(0, 1, RingOutTime, share => SendRing(ring, share)));

    public void SetOthersSpA(bool isZero)
    {
        for (var i = 0; i < othersSp.Count; i++)
            othersSp[i].Alpha = isZero ? 0 : _fadeEnds[i];
    }

    public void SendBLStartFinger()
    {
        if (_isNotFirstWhenEnabled || guideID < 0)
            return;
        _isNotFirstWhenEnabled = true;
        this.Report(new BrasslogNewGuideEvent(0, guideID));
    }

    /// <param name="isSetBool">Whether the hint reports its start again the next time it shows.</param>
    public void SendBLCompleteFinger(bool isSetBool)
    {
        if (_isNotFirstWhenEnabled)
            this.Report(new BrasslogNewGuideEvent(1, guideID));
        _isNotFirstWhenEnabled &= !isSetBool;
    }

    protected override void OnCreate()
    {
        Prepare();
        MakeInvisible();
    }

    protected override void OnEnable()
    {
        if (takenUp is { } thing)
            _takenUpAlpha = thing.Color.A;
        ShowFinger();
    }

    // A popup that stops the game lies over the kitchen: the hand waits unseen behind it, and goes on as the game does.
    protected override void OnUpdate()
    {
        self.Active = Clock.Scale > 0;
        // Where the hand takes it up, the picture in the hand lies over the thing itself; once the hand has moved off, the
        // thing is where the hand is.
        if (takenUp is { } thing)
            thing.Color = thing.Color with
            {
                A = sp.Alpha > 0 && Vec2.Distance(self.XY, _tweenStartPos) > TakenAway ? 0 : _takenUpAlpha,
            };
        for (var i = 0; i < _partsShown; i++)
            _parts[i].Alpha = _carried!.Alpha;
    }

    /// <summary>
    /// Moves a hand on a bar's beat for this step: pressed while <paramref name="onBeat"/>, which is the marker in its zone,
    /// and sending its ring out as the beat comes.
    /// </summary>
    public void Beat(bool onBeat)
    {
        if (onBeatOf is null || type != FingerType.ClickFinger || sp.Alpha <= 0)
            return;
        if (onBeat && !_onBeat)
            _ringOut?.Restart();

        _onBeat = onBeat;
        PlaceHand();
        Press(onBeat ? PressedScale : 1);
    }

    /// <summary>Whether the hand is pressed down at this moment.</summary>
    public bool IsPressed => sp.Alpha > 0 && sp.Node.Scale.X < 1;

    protected override void OnDisable()
    {
        if (takenUp is { } thing)
            thing.Color = thing.Color with { A = _takenUpAlpha };
        Next(null);
        clickSeq?.Pause();
        MakeInvisible();
    }

    protected override void OnDestroy()
    {
        _fadeIn?.Kill();
        _fadeOut?.Kill();
        _waitToClick?.Kill();
        _waitToDrag?.Kill();
        _dragCycle?.Kill();
        _ringOut?.Kill();
    }

    /// <summary>Stops the move in progress and starts the next one from its beginning; none stops the hand.</summary>
    private void Next(Tween? tween)
    {
        if (IsKept(_pending))
            _pending!.Pause();
        else
            _pending?.Kill();
        _pending = tween;
        if (IsKept(tween))
            tween!.Restart();
    }

    private void StartBeating()
    {
        PlaceHand();
        (sp.Alpha, _onBeat) = (1, false);
        if (tapRing is { } ring)
            _ringOut ??= RingOut(ring);
        SetOthersSpA(isZero: false);
        SendBLStartFinger();
    }

    private static void SendRing(SpriteRenderer ring, float share)
    {
        var scale = 0.3f + share;
        (ring.Node.Scale, ring.Alpha) = (new Vec3(scale, scale, 1), 1 - share);
    }

    private bool IsKept(Tween? tween) =>
        tween is not null && (tween == _fadeIn || tween == _fadeOut || tween == _waitToClick || tween == _waitToDrag
            || tween == _dragCycle);

    private void MakeInvisible()
    {
        sp.Alpha = 0;
        foreach (var taken in pickedUp)
            taken.Ghost.Alpha = 0;
        if (tapRing is not null)
            tapRing.Alpha = 0;
        foreach (var dot in holdDots)
            dot.Alpha = 0;
        SetOthersSpA(isZero: true);
    }

    private void PlaceHand()
    {
        SetPos();
        (self.Position, sp.Node.Scale) = (_tweenStartPos, Vec3.One);
        if (leavesCarried)
            sp.Node.LocalXY = Vec2.Zero;
    }

    private void Lift(float share) => sp.Node.LocalXY = LiftedBy * share;

    private void Press(float scale) => sp.Node.Scale = new Vec3(scale, scale, 1);

    // The dots light one by one over the hold, the last as it ends, and are gone as the finger lets go. A cycle that starts
    // again sets its hold back to its beginning: nothing is held then, and no dot shows where the hand starts.
    private void Hold(float share)
    {
        var holding = share is > 0 and < 1;
        if (holding && rubsThroughHold && _path.Length >= 3)
            RubOn(share * holdTime);
        for (var i = 0; i < holdDots.Count; i++)
            holdDots[i].Alpha = !holding ? 0 : share * holdDots.Count >= i ? 1 : UnlitDot;
    }

    private void StartClicking()
    {
        (sp.Node.Scale, sp.Alpha) = (Vec3.One, 1);
        SetOthersSpA(isZero: false);
        ClickFinger();
        SendBLStartFinger();
    }

    private void PlayClick() => clickSeq!.PlayForward(resetFirst: true, _afterClick ??= AfterClick);

    private void AfterClick() => Next(_fadeOut ??= FadeOut());

    private void StartDragging()
    {
        DoDragFinger(0);
        SendBLStartFinger();
    }

    private void AfterDrag()
    {
        PlaceHand();
        OnEndAction?.Invoke();
    }

    // Round and round its strokes, from the end through each place and back to the end, a stroke at a time.
    private void RubOn(float seconds)
    {
        var legs = _path.Length - 1;
        var along = seconds / Math.Max(strokeTime, 1e-3f);
        var leg = (int)along % legs;
        self.Position = Vec2.Lerp(_path[leg + 1], leg == legs - 1 ? _path[1] : _path[leg + 2], along - MathF.Floor(along));
    }

    // The carry takes its own time, as a plain drag does, and the strokes share the rest: with equal legs, a hand that rubs
    // long would leave the tool almost at once, and be taken for a hand that rubs the place itself.
    private float CarryShare() => Math.Clamp(1 - strokeTime * strokes.Count / Math.Max(dragTime, 1e-3f), 0, 1);

    // A rubbing hint spends as long on its way to the end as on each stroke after it.
    private void Drag(float share)
    {
        if (_path.Length < 3)
        {
            self.Position = Vec2.Lerp(_tweenStartPos, _tweenEndPos, share);
            return;
        }

        // A hand that rubs through its hold only carries here, and rubs while it holds.
        var carry = CarryShare();
        if (share < carry || rubsThroughHold)
        {
            self.Position = Vec2.Lerp(_path[0], _path[1], Math.Min(1, share / Math.Max(carry, 1e-3f)));
            return;
        }

        var along = carry >= 1 ? _path.Length - 2 : (share - carry) / (1 - carry) * (_path.Length - 2);
        var leg = Math.Min((int)along, _path.Length - 3);
        self.Position = Vec2.Lerp(_path[leg + 1], _path[leg + 2], along - leg);
        PickUp(along);
    }

    // Place k is reached at the end of leg k: a piece shows from there, laid where it lies, and then rides with the hand.
    private void PickUp(float along)
    {
        foreach (var (ghost, piece, place) in pickedUp)
        {
            var taken = along >= place + 1;
            if (taken && ghost.Alpha == 0)
                ghost.Node.XY = piece.XY;
            ghost.Alpha = taken ? HintWords.CarriedAlpha : 0;
        }
    }

    private Sequence AppendFade(Sequence cycle, bool shown, float seconds)
    {
        cycle.Append(sp.FadeTo(shown ? 1 : 0, seconds));
        for (var i = 0; i < othersSp.Count; i++)
            cycle.Join(othersSp[i].FadeTo(shown ? _fadeEnds[i] : 0, seconds));
        // What was taken up on the way goes with the hand, and shows only from where it is taken.
        if (!shown)
            foreach (var taken in pickedUp)
                cycle.Join(taken.Ghost.FadeTo(0, seconds));
        return cycle;
    }
}
