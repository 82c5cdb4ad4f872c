namespace Game.Kitchen;

/// <summary>How a food is cut.</summary>
public enum CutType
{
    /// <summary>The knife does it all by itself.</summary>
    Once,

    /// <summary>Tap by tap, with the cut food showing behind the knife.</summary>
    Click,

    /// <summary>Tap by tap, with a sawing stroke.</summary>
    ClickAni,

    /// <summary>Tap by tap, with the flat of the blade, through the food's states.</summary>
    Pat,
}

/// <summary>Makes a food fit for the chopping board: how it is peeled and cut, and what becomes of it.</summary>
public sealed class CutStep : BehaviourController
{
    private const string CrumbsTemplate = "Particles/NonUI/CutVegetables.template";
    private const float ThrowTime = 0.25f;

    /// <summary>The whole food.</summary>
    public InteractObject cutObj = null!;

    public bool needPeel;

    /// <summary>The skin.</summary>
    public CanvasPainter? painter;

    public InteractObject cutFinishObj = null!;
    public CutAni? cutAni;
    public CutType type;

    /// <summary>
    /// The cut index at which it is finished. Placing the knife takes the first, so this is one more than the taps.
    /// </summary>
    public int cutLimit;

    /// <summary>The share of the food's width that the knife travels.</summary>
    public float cutPercent = 1;

    public bool playParticle;
    public Color particleColor = Color.White;
    public bool isShowHeart;
    public Node? showHeartPos;

    /// <summary>The vibration of each cut; 0 is none.</summary>
    public int vibrate;

    public string? patSound;

    /// <summary>Scraps that are thrown off the board after the cut.</summary>
    public List<InteractObject> garbage = [];

    public Action<InteractObject>? CutFinish;
    public Action? PeelFinish;

    public int CutIndex { get; set; }
    public bool NeedPeel => needPeel;
    public CanvasPainter? Painter => painter;
    public CutType CutType => type;
    public InteractObject CutObj => cutObj;
    public InteractObject CutFinishObj => cutFinishObj;
    public Color ParticleColor { get => particleColor; set => particleColor = value; }

    /// <summary>Whether the knife works its way across the food.</summary>
    private bool Advances => type switch
    {
        CutType.Click or CutType.ClickAni => true,
        CutType.Once or CutType.Pat => false,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    public bool IsComplete() => CutIndex >= cutLimit;
    public void SetInteractable() => cutFinishObj.Interactable = true;

    /// <summary>Lays the finished food under the whole one, ready to be revealed.</summary>
    public void StartCutting()
    {
        (cutFinishObj.Interactable, cutFinishObj.Position) = (false, cutObj.Position);
        cutFinishObj.Node.SetParent(cutObj.Node.Parent);
        cutFinishObj.Bind += _ => cutObj.UnBindContainer();
        if (!Advances)
            return;
        cutObj.SetMask(Masking.Inside);
        cutFinishObj.SetMask(Masking.Outside);
        cutFinishObj.Node.Active = true;
    }

    /// <summary>The knife's world x for the next cut, which this counts as made.</summary>
    public float GetCuttingPosX()
    {
        var index = CutIndex++;
        return Advances
            ? Mathx.Lerp(cutObj.Bounds.Min.X, cutObj.Bounds.Max.X, cutPercent * index / cutLimit)
            : Node.Position.X;
    }

    public void ChangePatState()
    {
        cutObj.SwitchState(CutIndex - 1);
        InteractUtil.PlaySound(patSound);
    }

    /// <summary>Shows one cut, and after the last one the finished food.</summary>
    public void Cut(int index, Vec3 position)
    {
        cutAni?.PlayCutAni(index - 2);
        if (vibrate != 0)
            InteractUtil.Vibrate(this, vibrate);
        PlayParticle(position);
        if (index < cutLimit)
            return;
        cutObj.Node.Active = false;
        cutObj.SetMask(Masking.None);
        cutFinishObj.InitSaveData();
        cutFinishObj.Node.Active = true;
        cutFinishObj.SetMask(Masking.None);
        CutFinish?.Invoke(cutFinishObj);
        if (isShowHeart)
            this.SendEvent(new ShowHeartEvent((showHeartPos ??= Node).Position, isBroken: false));
    }

    public void PlayParticle(Vec3 position)
    {
        if (!playParticle)
            return;
        var crumbs = ParticleUtil.PlayParticle(CrumbsTemplate, Node.Parent, false, position, sortingOrder: cutObj.Order + 1);
        InteractUtil.SetParticleColor(crumbs!.GetAllBelow<Emitter>(), particleColor);
    }

    /// <summary>Throws the scraps to a world point. Each counts as litter from now on.</summary>
    public void ThrowGarbage(Vec3 target)
    {
        foreach (var scrap in garbage)
        {
            (scrap.Node.Active, scrap.Interactable) = (true, false);
            scrap.Node.SetParent(LevelBase.Instance.CurrentStage);
            scrap.Node.Scaled(0.5f).ScaleTo(1, ThrowTime);
            scrap.Node.MoveTo(target with { Z = scrap.Order / -1000f }, ThrowTime).Then(() =>
            {
                scrap.Interactable = true;
                scrap.InitSaveData();
            });
            this.SendEvent(new TissueUsedCountChangeEvent(1, null));
        }
    }

    protected override void OnStart()
    {
        if (needPeel)
            painter?.SetPaintCompleteEvent(OnPeeled);
        foreach (var scrap in garbage)
            (scrap.Interactable, scrap.Node.Active) = (false, false);
    }

    private void OnPeeled()
    {
        PeelFinish?.Invoke();
        needPeel = false;
        if (cutObj.Container is { } board)
            cutObj.BindContainer(board, executeAfterBind: true);
    }
}
