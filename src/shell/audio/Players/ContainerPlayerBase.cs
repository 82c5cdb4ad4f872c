using ZRLibraryEngineSound.Framework;

namespace ZRLibraryEngineSound;

/// <summary>
/// One container during one play. It is recorded in the model from its start until it ends, which it does once.
/// Players are pooled: between two plays one holds nothing of either.
/// </summary>
public abstract class ContainerPlayerBase
{
    private PlayerContainerCreateArgs _args;
    private ContainerPlayerBase? _parent;
    private bool _isDetached;

    public ContainerTreeElement mElement => _args.Element;
    public string ContainerName { get; private set; } = "";

    /// <summary>The play id, which all the players of one played tree share.</summary>
    public int ContainerCacheID { get; private set; }
    public int Chain => _args.Request.Chain;

    /// <summary>The parent player; the player itself at the top of a played tree.</summary>
    public ContainerPlayerBase RootPlayer => _parent ?? this;
    public PropagationContainerPlayer? propagationContainerPlayer => _args.propagationContainerPlayer;
    public SubEventDataArg mSubEventDataInArg => _args.Request.DataArg;
    public SoundPlayDataModel mSoundPlayDataModel => _args.Model;
    public Node? m_ParentTrans => _args.Request.Parent;
    public PlayContainerSystem PlayContainerSystem { get; private set; } = null!;

    /// <summary>On the audio clock, from when the play was recorded.</summary>
    public double StartPlayTime { get; internal set; }
    public bool IsTriggered { get; private set; }
    public bool IsOver { get; private set; }
    public bool IsPause { get; private set; }
    public bool StopByLimit { get; set; }

    /// <summary>Its parent gave up on it, or it has none: nobody above hears of its end.</summary>
    public bool IsUnheard => _parent is null || _isDetached;

    /// <summary>Waits in its pool.</summary>
    public bool IsIdle => _args.Element is null;

    /// <summary>Whether children that it started still run and will tell it of their ends.</summary>
    public virtual bool HasChildrenRunning => false;

    /// <summary>The seconds that its voice has sounded.</summary>
    public virtual double ContainerPlayerTimeLength => 0;

    /// <summary>Whether the last voice that ended under it had played a cycle to its end.</summary>
    public bool _finishSound { get; protected set; }

    protected PlayerContainerCreateArgs Args => _args;
    protected bool IsTop => _parent is null;
    protected bool mIsStopped { get; set; }
    protected bool mIsStopImmediate { get; set; }

    public virtual void Initialize(PlayerContainerCreateArgs create)
    {
        (_args, _parent, _isDetached) = (create, create.RootPlayer, false);
        (ContainerName, ContainerCacheID) = (create.Element.name, create.Request.PlayId);
        PlayContainerSystem = ZRSoundArchitecture.Interface.GetSystem<PlayContainerSystem>();
    }

    public PlayKey GetKey() => new(ContainerName, ContainerCacheID);

    public override string ToString() => GetKey().ToString();

    public ContainerBase? GetContainerBase() => IsIdle ? null : mElement.referenceContainer;

    public ContainerTreeElement GetContainerElement() => mElement;

    public bool IsSameContainer(ContainerBase container) => GetContainerBase() == container;

    public void Trigger()
    {
        IsTriggered = true;
        PlayContainer();
    }

    public virtual void StopContainer(SubEventDataArg arg, SubSoundEvent? action) =>
        (mIsStopped, mIsStopImmediate) = (true, arg.timeLength <= 0);

    /// <summary>Lets what sounds play to its end, and starts nothing more.</summary>
    public virtual void StopContainerLoop() => mIsStopped = true;

    public virtual void PauseContainer(SubEventDataArg arg) => IsPause = true;

    public virtual void ResumeContainer(SubEventDataArg arg) => IsPause = false;

    public virtual void OnUpdate()
    {
    }

    /// <summary>Hears that one of its children has ended.</summary>
    public virtual void OnChildrenPlayerOverCallBack(ContainerPlayerBase child)
    {
    }

    /// <summary>Goes back to its pool, once its parent has heard of its end.</summary>
    public virtual void OnPlayCompleted()
    {
    }

    /// <summary>Its parent has given up on it: it no longer reports to it.</summary>
    public void Detach() => _isDetached = true;

    /// <summary>Back to the state of a new player.</summary>
    public virtual void OnRecycle()
    {
        (_args, _parent, _isDetached, ContainerName, ContainerCacheID, StartPlayTime) = (default, null, false, "", 0, 0);
        (IsTriggered, IsOver, IsPause, StopByLimit, _finishSound, mIsStopped, mIsStopImmediate) =
            (false, false, false, false, false, false, false);
    }

    protected abstract void PlayContainer();

    /// <summary>The end of this player: it leaves the model and tells its parent.</summary>
    protected void CurPlayOver()
    {
        if (IsOver || IsIdle)
            return;
        IsOver = true;
        PlayContainerSystem.OnPlayerOver(this);
        if (!IsTop && !_isDetached)
            _parent!.OnChildrenPlayerOverCallBack(this);
    }

    /// <summary>Closes the latch of the played tree: something of it now sounds.</summary>
    protected void TriggerPropagationEnd() => propagationContainerPlayer?.StopPropagation(mElement.UniqueID);
}
