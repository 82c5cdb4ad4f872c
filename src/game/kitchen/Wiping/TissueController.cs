namespace Game.Kitchen;

/// <summary>How far a tissue has come.</summary>
public enum TissueState
{
    InBox,
    OnDrag,
    Used,
}

/// <summary>A tissue from a box without end. It wipes the stains of a <see cref="DryStep"/> and ends up as litter.</summary>
public sealed class TissueController : InteractObject, ILitter
{
    private const float FadeTime = 0.5f;
    private const int StainGoneVibration = 2;

    public SpriteRenderer icon = null!;

    /// <summary>The corner that sticks out of the box, shown until the tissue is pulled.</summary>
    public Node? tuft;

    public DryStep dryStep = null!;

    /// <summary>The alpha wiped off for each unit moved.</summary>
    public float rate = 1;

    /// <summary>The alpha that it can wipe off in all.</summary>
    public float maxCleanCount = 0.5f;

    /// <summary>The picture and the key that it takes when it is used.</summary>
    public string spriteName = "LV5_Tissue002", interactObjectKey = WipeWords.UsedTissue;

    public int vibrate;

    /// <summary>Whether it fades away when it is used.</summary>
    public bool autoDestroy;

    /// <summary>Whether, once used, it lies where it is let go.</summary>
    public bool litters;

    private List<Collider> _currentCastCollider2Ds = [];
    private TissueState _currentState;
    private Vec2 _prevPos;
    private float _currentCleanCount;
    private bool _countedOff;

    public TissueState State => _currentState;

    public void SetUsedState()
    {
        icon.Node.Require<DynamicTextureHolder>().spriteName = spriteName;
        (_currentState, Key) = (TissueState.Used, interactObjectKey);
        goBack &= !litters;
        this.SendEvent(new TissueUsedCountChangeEvent(1, Node));
        if (autoDestroy)
        {
            Interactable = false;
            icon.ToAlpha(0, FadeTime);
        }

        dryStep.CanDry();
    }

    protected override void OnStart() => SetDragEvent(OnBeginDrag, OnDrag, OnEndDrag);

    public void TakeOffCount()
    {
        if (_countedOff)
            return;
        _countedOff = true;
        this.SendEvent(new TissueUsedCountChangeEvent(-1, null));
    }

    protected override void OnDestroy()
    {
        TakeOffCount();
        base.OnDestroy();
    }

    private void OnBeginDrag()
    {
        ShowFinger(false);
        if (_currentState != TissueState.InBox)
            return;
        SoundManager.ExecuteEvent("SFX_Cooking_LV005_PaperDraw");
        LeaveNextInBox();
        ResetSavePos(SavePos with { Z = SavePos.Z - 0.001f });
        _saveOrder++;
        tuft?.Hidden();
        (icon.Color, _currentState, _prevPos) = (Color.White, TissueState.OnDrag, Node.XY);
    }

    private void LeaveNextInBox()
    {
        var next = Node.Clone(Node.Parent).Require<TissueController>();
        (next.Node.Name, next.Position, next.Node.Scale) = (Node.Name, SavePos, SaveScale);
        next.Order = SaveOrder;
        next.InitSaveData();
    }

    private void OnDrag()
    {
        if (_currentState != TissueState.OnDrag || !dryStep.CanDry())
            return;
        var touched = InteractUtil.CastCollider2D(triggerCollider).FindAll(dryStep.waterCollider2Ds.Contains);
        var wiped = Vec2.Distance(_prevPos, Node.XY) * rate;
        foreach (var stain in touched.Where(_currentCastCollider2Ds.Contains))
            Wipe(stain, wiped);
        (_prevPos, _currentCastCollider2Ds) = (Node.XY, touched);
        if (_currentCleanCount >= maxCleanCount)
            SetUsedState();
        if (vibrate != 0)
            InteractUtil.Vibrate(this, vibrate);
    }

    private void Wipe(Collider stain, float alpha)
    {
        var water = stain.Node.Require<SpriteRenderer>();
        water.Alpha -= alpha;
        _currentCleanCount += alpha;
        SoundManager.ExecuteEvent("SFX_Cooking_LV005_WipeWater");
        if (water.Alpha > 0)
            return;
        InteractUtil.Vibrate(this, StainGoneVibration);
        dryStep.waterCollider2Ds.Remove(stain);
    }

    private void OnEndDrag()
    {
        ShowFinger(true);
        if (_currentState == TissueState.OnDrag)
            SetUsedState();
    }

    private void ShowFinger(bool shown)
    {
        if (dryStep.withFinger)
            dryStep.showFiger?.Invoke(shown);
    }
}
