using Engine.Input;

namespace Game.App;

/// <summary>Shows a little burst wherever the player touches the screen, reusing the bursts that are over.</summary>
public sealed class ParticlePoolController : BehaviourController
{
    private const float LingerSeconds = 0.25f;

    public Camera? camera;
    public string particlePath = "Particles/UI/Background_Click.template";

    private readonly Stack<Node> mParticlePool = new(20);
    private Node? mParticleParent;

    protected override void OnUpdate()
    {
        if (!Pointer.WentDown || !camera.Exists() || Take() is not { } burst)
            return;
        // The burst is drawn in world units, but hangs under a canvas that is scaled to pixels.
        var place = camera.ScreenToWorld(Pointer.Position, UiCanvas.Above(burst)?.Distance ?? 0);
        ParticleUtil.PlayParticle(burst, isLocalPosition: false, place, 1 / burst.Parent!.WorldScale.X, autoDestroy: false);
        var seconds = burst.GetAllBelow<Emitter>(includeHidden: true).Max(emitter => (float?)emitter.Duration) ?? 0;
        Node.DelayAction(seconds + LingerSeconds, () => mParticlePool.Push(burst.Hidden()));
    }

    private Node? Take()
    {
        if (mParticlePool.TryPop(out var burst))
            return burst;
        mParticleParent = mParticleParent.OrNull() ?? World.Find(SceneRootWords.TopRootName);
        if (mParticleParent is null)
            return null;
        burst = ResourceUtil.InstantiateDump(particlePath, mParticleParent);
        burst?.SortingLayer(SortingLayers.Default, mParticleParent.Get<UiCanvas>()?.Order ?? 0, isAddOrder: true);
        return burst;
    }
}
