namespace Game.Kitchen;

/// <summary>What a container is for. Nothing in play depends on it.</summary>
public enum ContainerType
{
    Place,
    Wash,
}

/// <summary>Whether a bound object moves onto the container's receiving point, or stays where it was dropped.</summary>
public enum AdsorbType
{
    PointAdsorb,
    AreaAdsorb,
}

/// <summary>A place to drop things: it binds one <see cref="InteractObject"/> at a time, by key.</summary>
public class InteractContainer : BehaviourController, IWaitable
{
    /// <summary>When false, a matching object is refused.</summary>
    public bool interactable = true;

    public List<string> receiveKey = [];

    /// <summary>The look that a bound object switches to; -1 leaves it alone.</summary>
    public int stateIndex = -1;

    /// <summary>The pose and the parent that a bound object takes; the container's own node unless set.</summary>
    public Node receiveTrans = null!;

    /// <summary>The sort order that a bound object takes.</summary>
    public int order;

    public ContainerType containerType;
    public AdsorbType adsorbType;
    public string? soundKey = "SFX_Tips_Common_Collection";
    public MotionSequencerController sequencer = null!;

    /// <summary>Whether an object can be grabbed again on its way to the receiving point.</summary>
    public bool canInterrupt;

    /// <summary>Whether a bound object is locked.</summary>
    public bool blockAfterAdsorb;

    /// <summary>
    /// Whether <see cref="Bind"/> is raised only the first time a thing arrives, so that a count counts it once. A thing
    /// that the script sends away is forgotten; one that the player takes out is not.
    /// </summary>
    public bool countsOnce;

    public bool playShakeAni;
    public bool playQBounce;

    /// <summary>Sends home whatever is dropped here without binding, even if it would usually stay put.</summary>
    public bool springBack;

    /// <summary>Seconds to the receiving point; 0 snaps.</summary>
    public float time;

    public int vibrateLevel;
    public float vibrateTime;
    public float vibrateInterval;
    public Collider collider = null!;

    /// <summary>Whether a refusal shows a broken heart.</summary>
    public bool showHeart;

    public Node? showHeartTrans;

    /// <summary>Where a thing that it takes goes when it is already full: a plate in a row passes it to a free one.</summary>
    public Func<InteractContainer?>? whenFull;
    public string? particlePath;
    public Action<InteractObject>? Bind;
    public Action<InteractObject>? UnBind;
    public Action<InteractObject>? BindingFailed;

    protected InteractObject? interactObject;
    private readonly HashSet<InteractObject> _taken = [];

    public bool Interactable { get => interactable; set => interactable = value; }
    public Node AdsorbTrans => receiveTrans ?? Node;
    public ContainerType ContainerType => containerType;
    public AdsorbType AdsorbType => adsorbType;
    public MotionSequencerController SequencerController => sequencer;
    public bool CanInterrupt => canInterrupt;
    public bool SpringBack => springBack;
    public float AdsorbTime => time;
    public InteractObject? InteractObj => interactObject.OrNull();
    public bool IsDone => interactObject.Exists();

    /// <summary>How many things it has taken, each counted once however often it came.</summary>
    public int TakenCount => _taken.Count;

    public bool ContainsKey(string? key) => key is not null && receiveKey.Contains(key);
    public void RemoveKey(string key) => receiveKey.Remove(key);

    public void AddKey(string key)
    {
        if (!ContainsKey(key))
            receiveKey.Add(key);
    }

    public virtual bool IsMatch(InteractObject obj) => !IsDone && ContainsKey(obj.Key);

    /// <summary>The free place that a thing let go here goes to instead, because this one is full.</summary>
    public InteractContainer? PassedOn(InteractObject obj) =>
        IsDone && ContainsKey(obj.Key) && whenFull?.Invoke() is { } free && free != this && free.IsMatch(obj) ? free : null;

    public virtual void BindObj(InteractObject obj) => interactObject = obj;

    /// <summary>What happens to an object once it has arrived.</summary>
    public virtual void AfterBind(InteractObject obj)
    {
        if (blockAfterAdsorb)
            obj.Interactable = false;
        obj.SwitchState(stateIndex);
        obj.Node.SetParent(AdsorbTrans);
        obj.Order = order;
        if (_taken.Add(obj) || !countsOnce)
            Bind?.Invoke(obj);
        InteractUtil.PlaySound(soundKey);
        if (!string.IsNullOrEmpty(particlePath))
            ParticleUtil.PlayParticle(particlePath, AdsorbTrans, true, AdsorbTrans.ToLocal(obj.Position),
                1, SortingLayers.Default, obj.Order + 1, true);
        if (playQBounce)
            InteractUtil.QBounce(obj);
        if (playShakeAni)
            obj.PlayShakeAni();
        if (vibrateLevel > 0)
            InteractUtil.Vibrate(this, vibrateLevel, vibrateTime, vibrateInterval);
    }

    /// <summary>Frees the container for the next object. The object itself still names it as its container.</summary>
    public virtual void UnBindObj()
    {
        if (InteractObj is not { } obj)
            return;
        UnBind?.Invoke(obj);
        interactObject = null;
    }

    /// <summary>Lets a thing that has been here be heard again when it comes back.</summary>
    public void Forget(InteractObject obj) => _taken.Remove(obj);

    public void BindFailed(InteractObject obj)
    {
        if (showHeart)
            this.SendEvent(new ShowHeartEvent((showHeartTrans.OrNull() ?? AdsorbTrans).Position, isBroken: true));
        BindingFailed?.Invoke(obj);
    }

    protected override void OnCreate()
    {
        receiveTrans ??= Node;
        collider.Node.Layer = Global.IgnoreRaycast;
    }
}
