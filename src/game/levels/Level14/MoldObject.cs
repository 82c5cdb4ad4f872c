namespace Game.Levels;

/// <summary>
/// One chocolate mould: it fills while the bottle pours over it, then opens its nut slot, freezes in the cooler and loses
/// its shell on the second tray. Its key changes with its state, so that each place takes it only when it is ready.
/// </summary>
public sealed class MoldObject : InteractObject
{
    public const string Filled = "_Filled", Frozen = "_Frozen";
    private const float ShellFade = 0.5f;

    public SpriteRenderer moldSp = null!;
    public SpriteRenderer moldSp2 = null!;
    public Node mold002 = null!;
    public InteractContainer NutContainer = null!;
    public InteractContainer candyContainer = null!;

    public InteractContainer? OccupyContainer { get; set; }

    public bool isFilled;
    public bool filling;

    protected override void OnStart()
    {
        base.OnStart();
        NutContainer.Interactable = false;
        NutContainer.Bind += MaskInside;
        candyContainer.Bind += MaskInside;
    }

    private static void MaskInside(InteractObject topping) => topping.SetMask(Masking.Inside);

    /// <summary>Starts the fill, or resumes a stopped one for the share of <paramref name="time"/> still to go.</summary>
    public void TryFill(float time)
    {
        if (isFilled || filling)
            return;
        if (StateIndex != 0)
            SwitchState(0);
        filling = true;
        mold002.ScaleTo(1, (1 - mold002.Scale.X) * time).Eased(Ease.Linear).Then(() =>
        {
            (isFilled, filling) = (true, false);
            InitSaveData();
            Interactable = true;
            NutContainer.Interactable = true;
            Key = Node.Name + Filled;
            moldSp2.Node.Active = false;
            ParticleUtil.PlayParticle("Particles/NonUI/Complete01.template", Node, true, Vec3.Zero, 1,
                SortingLayers.Default, 50, true);
        });
    }

    /// <summary>Holds a running fill where it is.</summary>
    public void StopFill()
    {
        if (!filling)
            return;
        filling = false;
        mold002.KillTweens();
    }

    public void SetFrozen()
    {
        SwitchState(1);
        Key = Node.Name + Frozen;
    }

    public void FadeMoldSp() => moldSp.ToAlpha(0, ShellFade);
}
