using System.Collections;

namespace Game.Kitchen;

/// <summary>Makes a thing dirty: after a while under water, its clean version takes its place.</summary>
public sealed class WashStep : Component
{
    /// <summary>The dirty thing; the one on this node unless set.</summary>
    public InteractObject interactObj = null!;

    public InteractObject? cleanInteractObj;
    public float washTime = 2;

    /// <summary>The path of an effect that plays when it is clean.</summary>
    public string particle = "";

    public string soundKey = "SFX_Tips_Common_Clean";

    /// <summary>Whether the clean thing makes the sink its home.</summary>
    public bool saveData;

    public Action? WashEnd;

    private bool cleaned;

    public InteractObject CleanInteractObj => cleanInteractObj!;
    public bool IsClean => cleaned;

    public void TryWash(WashContainer container)
    {
        if (!cleaned)
            Run(Wash());
    }

    protected override void OnCreate()
    {
        interactObj ??= Node.Require<InteractObject>();
        cleanInteractObj?.Hidden();
    }

    private IEnumerator Wash()
    {
        interactObj.Interactable = false;
        yield return Wait.Seconds(washTime);
        cleaned = true;
        if (cleanInteractObj.Exists())
            SwapFor(cleanInteractObj);
    }

    private void SwapFor(InteractObject clean)
    {
        (interactObj.Node.Active, clean.Node.Active) = (false, true);
        clean.CopyTransform(interactObj.Node);
        clean.Order = interactObj.Order;
        if (saveData)
            clean.InitSaveData();
        if (!string.IsNullOrEmpty(particle))
            ParticleUtil.PlayParticle(particle, clean.Node.Parent, false, clean.Position, sortingOrder: interactObj.Order + 1);
        InteractUtil.PlaySound(soundKey);
        WashEnd?.Invoke();
    }
}
