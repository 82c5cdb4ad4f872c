namespace Game.Kitchen;

public partial class InteractObject
{
    private const string ShakeTemplate = "Contents/Common/Templates/ShakeAni.template";
    private const float SafeAreaSlideTime = 0.2f;

    /// <summary>Whether a release that binds nothing springs back.</summary>
    public bool goBack = true;

    /// <summary>Whether it goes into a place that takes it as soon as it is carried over it, before the finger lifts.</summary>
    public bool landsWhileHeld;

    public float goBackTime = 0.25f;

    /// <summary>Whether the saved pose includes the parent.</summary>
    public bool resetParent;

    /// <summary>Least x, greatest x, least y and greatest y of where an object that stays put may lie.</summary>
    public Vec4 safeArea = (-NoLimit, NoLimit, -NoLimit, NoLimit);

    /// <summary>Whether a container may have it shaken like a salt cellar.</summary>
    public bool playShakeAni;

    public Action? AfterSpringBack;

    /// <summary>Raised when it has arrived in a container, before the container's own effects.</summary>
    public Action<InteractContainer>? Bind;

    public Action<InteractContainer>? UnBind;

    private readonly List<Collider> _castContainerCollider2Ds = [];
    private InteractContainer? interactContainer;

    // The errand of the spring-back under way, and whether it has locked the object.
    private (Tween Tween, Action? Errand, bool Locked)? _homeward;
    private Node? shakeObj;

    public InteractContainer? Container => interactContainer.OrNull();
    public bool GoBack { get => goBack; set => goBack = value; }

    /// <summary>
    /// Drops the object where it is: into the nearest container that takes it, or the one that a full container passes it
    /// on to, or else back home.
    /// </summary>
    public void CastContainer()
    {
        var (chosen, touched) = Landing();
        if (chosen is { Interactable: true })
        {
            BindContainer(chosen);
            var (target, duration) = chosen.AdsorbType == AdsorbType.PointAdsorb
                ? (chosen.AdsorbTrans, chosen.AdsorbTime)
                : (Node, 0);
            Adsorb(target, duration, AfterBind, chosen.CanInterrupt);
            return;
        }

        chosen?.BindFailed(this);
        Settle(goBack || touched.Exists(container => container.SpringBack));
    }

    /// <summary>
    /// The containers under the object as it lies, and the one of them that a drop there goes to: the nearest that takes
    /// it, or the one that a full container passes it on to; a closed one refuses it.
    /// </summary>
    private (InteractContainer? Chosen, List<InteractContainer> Touched) Landing()
    {
        List<InteractContainer> touched = string.IsNullOrEmpty(Key)
            ? []
            : [.. Shapes.Overlapping(triggerCollider, _castContainerCollider2Ds)
                .Select(hit => hit.Node.Get<InteractContainer>()).OfType<InteractContainer>()];
        var chosen = touched
            .Where(container => container.IsMatch(this))
            .OrderByDescending(container => container.Interactable)
            .ThenBy(container => Vec2.Distance(container.AdsorbTrans.XY, triggerCollider.Node.XY))
            .FirstOrDefault()
            ?? touched.Select(container => container.PassedOn(this)).OfType<InteractContainer>().FirstOrDefault();
        return (chosen, touched);
    }

    private bool LandsInContainer => Landing().Chosen is { Interactable: true };

    /// <summary>
    /// Brings a thing let go in the middle of a drag to where the finger leads it, which a quick hand reaches before the
    /// thing does. Only where the thing is seen over a container that takes it, and the finger's point has none, does it
    /// stay where it is: a hand that pushes past the place to hurry the thing there still drops it in.
    /// </summary>
    private void LetGoAt(Vec2 finger)
    {
        var (lies, landsThere) = (Node.XY, LandsInContainer);
        Node.XY = finger;
        if (landsThere && !LandsInContainer)
            Node.XY = lies;
    }

    /// <summary>
    /// For a thing that <see cref="landsWhileHeld"/>: once it is over a place that takes it, it goes in there as if let
    /// go, though the finger stays down. Whatever the place makes of it may take the rest of the press with
    /// <see cref="PassPressTo"/>.
    /// </summary>
    private void LandIfOverPlace()
    {
        if (!LandsInContainer)
            return;
        ResetTouch();
        this.SendEvent(new PointerUpEvent(this));
        CastContainer();
    }

    public void BindContainer(InteractContainer container, bool executeAfterBind = false)
    {
        interactContainer = container;
        container.BindObj(this);
        if (executeAfterBind)
            AfterBind();
    }

    /// <summary>
    /// Leaves the container, if there is one, and in any case goes under the current stage. The container forgets it, so
    /// that it is heard again if it comes back.
    /// </summary>
    public void UnBindContainer() => LeaveContainer(forgotten: true);

    // A container that counts once remembers a thing that the player took out, and forgets one that the script sent away.
    private void LeaveContainer(bool forgotten)
    {
        Node.SetParent(LevelBase.Instance.CurrentStage);
        if (Container is not { } container)
            return;
        UnBind?.Invoke(container);
        container.UnBindObj();
        if (forgotten)
            container.Forget(this);
        interactContainer = null;
    }

    /// <summary>Leaves its container and springs home, and then calls <paramref name="arrived"/>.</summary>
    public void GoHome(Action? arrived = null)
    {
        UnBindContainer();
        SpringBack(arrived);
    }

    /// <inheritdoc cref="SpringBack(float, Action, bool?)"/>
    public void SpringBack(Action? onGoBack = null, bool? canInterrupt = null) => SpringBack(goBackTime, onGoBack, canInterrupt);

    /// <summary>
    /// Returns to the saved pose. One whose end carries the level on, through <paramref name="onGoBack"/> or
    /// <see cref="AfterSpringBack"/>, is locked on the way unless <paramref name="canInterrupt"/> says otherwise; a press
    /// on the way stops any other. A spring-back that starts while one is under way takes over its errand, so that each
    /// callback runs once, on arrival.
    /// </summary>
    public void SpringBack(float duration, Action? onGoBack = null, bool? canInterrupt = null)
    {
        ClearShakeAni();
        var interruptible = canInterrupt ?? (onGoBack is null && AfterSpringBack is null);
        if (_homeward is { Tween.IsDone: false } pending)
        {
            onGoBack = pending.Errand + onGoBack;
            interruptible &= !pending.Locked;
            Interactable |= pending.Locked;
        }

        StopSpringBack();
        var locks = !interruptible && Interactable;
        var tween = MoveAni(_savePos, _saveScale, _saveRotation, duration, TweenIds.SpringBack(Node), interruptible, () =>
        {
            _homeward = null;
            ArriveHome(onGoBack);
        });
        if (tween is not null)
            _homeward = (tween, onGoBack, locks);
    }

    /// <summary>Whether it is on its way home.</summary>
    public bool IsSpringingBack => _homeward is { Tween.IsDone: false };

    /// <summary>Brings a spring-back under way to its end at once, its errand done.</summary>
    public void SettleHome()
    {
        if (_homeward is { Tween.IsDone: false } pending)
            pending.Tween.Complete(withCalls: true);
    }

    /// <summary>Stops a spring-back where it is, and forgets its errand.</summary>
    private void StopSpringBack()
    {
        Tween.Kill(TweenIds.SpringBack(Node));
        _homeward = null;
    }

    /// <summary>Moves to the pose that the target has now.</summary>
    public void Adsorb(Node targetTrans, float duration, Action? onGoBack = null, bool canInterrupt = true) =>
        _ = MoveAni(targetTrans.Position, targetTrans.Scale, targetTrans.Euler, duration,
            TweenIds.Adsorb(Node), canInterrupt, onGoBack);

    public void PlayShakeAni()
    {
        if (!playShakeAni || shakeObj.Exists())
            return;
        SoundManager.ExecuteEvent("SFX_Cooking_Common_SprinkleSeasoning");
        shakeObj = Content.Require<Template>(ShakeTemplate).Instantiate(Node.Parent);
        shakeObj.Position = Position;
        Node.SetParent(shakeObj.Children[0]);
    }

    [Template(ShakeTemplate)]
    private static void BuildShake(Node root)
    {
        var wrist = root.Child("Wrist");
        wrist.Loop(steps => steps.Move(wrist, new Vec2(-0.12f, -0.3f), 0.11f).With.Rotate(wrist, 9, 0.11f), LoopMode.Yoyo);
    }

    private void ClearShakeAni()
    {
        if (!playShakeAni || !shakeObj.Exists())
            return;
        SoundManager.ExecuteEvent("SFX_Cooking_Common_SprinkleSeasoning_Stop");
        Node.SetParent(LevelBase.Instance.CurrentStage);
        shakeObj.Destroy();
        shakeObj = null;
    }

    private void AfterBind()
    {
        Bind?.Invoke(interactContainer!);
        // The handlers may have unbound it, or bound it elsewhere.
        Container?.AfterBind(this);
    }

    private void Settle(bool springBack)
    {
        if (springBack)
        {
            SpringBack();
            return;
        }

        Order = _saveOrder;
        var safe = new Vec2(Mathx.Clamp(Position.X, safeArea.X, safeArea.Y), Mathx.Clamp(Position.Y, safeArea.Z, safeArea.W));
        if (safe != Node.XY)
            Node.MoveTo(safe.WithZ(Position.Z), SafeAreaSlideTime).WithId(TweenIds.SpringBack(Node));
    }

    private void ArriveHome(Action? onGoBack)
    {
        Order = _saveOrder;
        onGoBack?.Invoke();
        AfterSpringBack?.Invoke();
        if (resetParent && _saveParent.Exists())
            Node.SetParent(_saveParent);
    }

    private Tween? MoveAni(Vec3 pos, Vec3 scale, Vec3 angle, float duration, string tweenId, bool canInterrupt, Action? arrived)
    {
        _touchSeq?.Kill();
        if (duration <= 0)
        {
            (Node.Position, Node.Scale, Node.Euler) = (pos, scale, angle);
            arrived?.Invoke();
            return null;
        }

        var locks = !canInterrupt && Interactable;
        if (locks)
            Interactable = false;
        return Tween.Sequence().Append(Node.MoveTo(pos, duration)).Join(Node.ScaleTo(scale, duration))
            .Join(Node.RotateTo(angle, duration))
            .Eased(Ease.Linear).WithId(tweenId).Then(() =>
            {
                Interactable |= locks;
                arrived?.Invoke();
            });
    }
}
