namespace ZRLibraryEngineSound;

/// <summary>One action of a sound event: what to do, to what, when and how fast.</summary>
public sealed class SubSoundEvent(ExecuteSoundType executeSoundType)
{
    private const int Certain = 100;

    public bool enableSelf = true;
    public ReferenceContainerBox? referenceContainerBox;
    public GameSyncsElementBox selectGameSyncsElementBox;
    public float mSubEventDelay, mFade, mSetData;
    public AdditionBasicData delayAdd, fadeAdd;
    public SetValueType valueType;
    public int mProbability = Certain;
    public readonly List<MutexContainerElement> MutexList = [];
    public readonly List<ReferenceContainerBox> IgnoreList = [];

    public ExecuteSoundType executeSoundType { get; } = executeSoundType;
    public ContainerTreeElement? containerTreeElement => referenceContainerBox?.GetContainerTreeElement();
    public SubEventTargetData TargetData => new(executeSoundType, containerTreeElement, selectGameSyncsElementBox);

    private float _readyDelayTime, _readyFadeTime;

    public bool EnableSelf => enableSelf;
    public SetValueType ValueType => valueType;
    public int Probability => mProbability;
    public float SetData => mSetData;

    /// <summary>Whether the action names a container that is there, or a group of the game syncs.</summary>
    public bool HasTarget => containerTreeElement is not null || !selectGameSyncsElementBox.IsNull;

    // The random parts are drawn once for as long as the event is loaded, unless they come out as no time at all.
    public float DelayTime => _readyDelayTime != 0 ? _readyDelayTime
        : _readyDelayTime = MathF.Max(mSubEventDelay + delayAdd.GetAddition(), 0);

    public float FadeTime => _readyFadeTime != 0 ? _readyFadeTime : _readyFadeTime = MathF.Max(mFade + fadeAdd.GetAddition(), 0);

    /// <summary>Lets the next play draw its delay and fade afresh. Nothing in the game asks for it.</summary>
    public void ResetTempState() => (_readyDelayTime, _readyFadeTime) = (0, 0);

    public bool IsProbability() => mProbability >= Certain || Rng.Range(0, Certain) < mProbability;

    public SubEventDataArg GetSubEventDataArg() => new(CurveEase.Linear, FadeTime, mSetData, valueType);

    /// <summary>Every container reference of the action: its target, its mutexes and what it spares.</summary>
    public IEnumerable<ReferenceContainerBox> References =>
        MutexList.Select(mutex => mutex.referenceContainerBox).Concat(IgnoreList).Prepend(referenceContainerBox)
            .OfType<ReferenceContainerBox>();

    public bool TraverseAllElementCheckIsIgnore(ContainerTreeElement element)
    {
        foreach (var box in IgnoreList)
        {
            if (box.GetContainerTreeElement() is { } spared && element.IsWithin(spared))
                return true;
        }

        return false;
    }
}
