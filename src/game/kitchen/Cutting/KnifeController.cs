namespace Game.Kitchen;

/// <summary>The knife of a chopping board: its looks, its sharpening and its strokes. The board tells it when to cut.</summary>
public sealed class KnifeController : InteractObject
{
    /// <summary>The key of a blunt knife.</summary>
    public const string BluntKey = "whetstone";

    /// <summary>An animation that <see cref="anim"/> may have, to go with each tapped chop.</summary>
    public const string ChopAni = "aniChop";

    private const string CutSound = "SFX_Cooking_Common_Cut";
    private const float Beat = 0.1f;
    private const float ChopScale = 1.1f;
    private const float SawDepth = 0.5f;
    private const float WhetStroke = 0.5f;

    /// <summary>Plays the automatic cut.</summary>
    public Skeleton? anim;

    public string aniName = "aniStart";
    public bool needWhet = true;

    /// <summary>Its looks: blunt and sharp at rest, in the hand, at the food, and laid flat.</summary>
    public Node? defect, intact, drag, cutting, patSlot;

    /// <summary>Degrees that a pat turns the flat blade.</summary>
    public float patStrength = 10;

    /// <summary>The sparks of sharpening.</summary>
    public Node? particle;

    /// <summary>Lies over the blade in the hand until sharpening wears it away.</summary>
    public SpriteRenderer? rust;

    private Vec3 _patSlotRot;
    private int _sawStrokes;
    private float _sawHeight;

    /// <summary>Whether it is sharp enough to cut.</summary>
    public bool Available => Key != BluntKey;

    public void ChangeState(bool showDefect, bool showIntact, bool showDrag, bool showPat)
    {
        defect?.Active = showDefect;
        intact?.Active = showIntact;
        cutting?.Active = false;
        drag?.Active = showDrag && !showPat;
        patSlot?.Active = showPat;
    }

    /// <summary>Takes the knife from the player, to stand at the food.</summary>
    public void StartCutting(bool showPatSlot)
    {
        (GoBack, Interactable) = (false, false);
        _touchSeq?.Kill();
        var onEdge = cutting is not null && !showPatSlot;
        ChangeState(false, false, !onEdge, showPatSlot);
        cutting?.Active = onEdge;
    }

    /// <summary>The automatic cut.</summary>
    public void PlayAni(Action callBack)
    {
        if (anim is null)
        {
            callBack();
            return;
        }

        SoundManager.ExecuteEvent("SFX_Cooking_Common_AutoCut");
        anim.PlayAni(0, aniName, isLoop: false, () =>
        {
            anim.PlayEmptyAni();
            callBack();
        });
    }

    /// <summary>A chop from above at a world x. The callback is told where it fell.</summary>
    public void PlayClickScaleAni(float posX, Action<Vec3> callBack)
    {
        var place = Position = Position with { X = posX };
        SoundManager.ExecuteEvent(CutSound);
        if (anim?.Rig?.FindAnimation(ChopAni) is not null)
            anim.Play(ChopAni);
        Tween.Sequence().Append(Node.ScaleTo(SaveScale * ChopScale, Beat)).Append(Node.ScaleTo(SaveScale, Beat))
            .Then(() => callBack(place));
    }

    /// <summary>A sawing stroke that ends at a world x. The callback is told where.</summary>
    public void PlayClickMoveAni(float posX, Action<Vec3> callBack)
    {
        // A stroke that starts during another must not take the lowered knife for the height to return to.
        if (_sawStrokes++ == 0)
            _sawHeight = Position.Y;
        var place = new Vec3(posX, _sawHeight, Position.Z);
        SoundManager.ExecuteEvent(CutSound);
        Tween.Sequence().Append(Node.MoveYTo(place.Y - SawDepth, 2 * Beat)).Append(Node.MoveTo(place, Beat)).Then(() =>
        {
            _sawStrokes--;
            callBack(place);
        });
    }

    /// <summary>A pat with the flat of the blade; <paramref name="onPat"/> runs as it lands.</summary>
    public void PlayPatAni(Action onPat, Action<Vec3> callBack) => Tween.Sequence()
        .Append(patSlot!.RotateLocalTo(_patSlotRot + new Vec3(0, 0, patStrength), Beat)).Call(onPat)
        .Append(patSlot!.RotateLocalTo(_patSlotRot, 2 * Beat)).Then(() => callBack(Position));

    /// <summary>Sends it home, where the player can take it again.</summary>
    public void Finish(Action? callBack)
    {
        ChangeState(false, true, false, false);
        GoBack = true;
        SpringBack(() =>
        {
            callBack?.Invoke();
            Interactable = true;
        });
    }

    protected override void OnStart()
    {
        SetTouchEvent(ShowHeld, ShowAtRest);
        if (needWhet)
            Key = BluntKey;
        Bind += OnBind;
        _patSlotRot = patSlot?.LocalEuler ?? default;
    }

    private void ShowHeld() => ChangeState(false, false, true, false);
    private void ShowAtRest() => ChangeState(needWhet, !needWhet, false, false);

    private void OnBind(InteractContainer container)
    {
        ShowHeld();
        if (needWhet && Key == BluntKey)
            Sharpen();
    }

    private void Sharpen()
    {
        (needWhet, Interactable) = (false, false);
        SoundManager.ExecuteEvent("SFX_Cooking_Common_Sharpening");
        particle?.Active = true;
        rust?.FadeTo(0, 3 * WhetStroke).Eased(Ease.InQuad);
        var (far, near) = (Position.Y + 1, Position.Y - 1);
        Tween.Sequence().Append(Node.MoveYTo(far, WhetStroke / 2)).Append(Node.MoveYTo(near, WhetStroke))
            .Append(Node.MoveYTo(far, WhetStroke)).Append(Node.MoveYTo(near, WhetStroke)).Then(LeaveWhetstone);
    }

    private void LeaveWhetstone()
    {
        particle?.Active = false;
        ShowAtRest();
        GoHome();
        (Key, Interactable) = ("", true);
    }
}
