namespace Game.Kitchen;

/// <summary>A spot in the basin. Under water, a thing with a <see cref="WashStep"/> bobs there and is washed.</summary>
public sealed class WashContainer : InteractContainer
{
    private const string RippleTemplate = "Particles/NonUI/Ripple.template";

    /// <summary>The depth of one bob.</summary>
    public float range = 0.25f;

    /// <summary>The seconds of one bob.</summary>
    public float duration = 0.5f;

    private WashStep? step;
    private Vec3 localPos;

    /// <summary>Whether it is under water.</summary>
    public bool Valid { get; set; }

    public override void AfterBind(InteractObject obj)
    {
        base.AfterBind(obj);
        step = obj.Node.Get<WashStep>();
        if (Valid)
        {
            SoundManager.ExecuteEvent("SFX_Cooking_Common_FallWater");
            ParticleUtil.PlayParticle(RippleTemplate, Node.Parent, false, obj.Position, sortingOrder: obj.Order + 1);
        }

        WashObj();
    }

    public override void UnBindObj()
    {
        base.UnBindObj();
        step = null;
        StopFlapAni();
    }

    public void WashObj()
    {
        if (!Valid || !step.Exists())
            return;
        step.TryWash(this);
        FlapAni();
    }

    public void FlapAni() => receiveTrans.MoveLocalYTo(localPos.Y - range, duration).Eased(Ease.Linear).Yoyo();

    public void StopFlapAni()
    {
        receiveTrans.KillTweens();
        receiveTrans.LocalPosition = localPos;
    }

    protected override void OnStart() => localPos = receiveTrans.LocalPosition;
}
