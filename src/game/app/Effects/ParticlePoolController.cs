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
        ParticleUtil.PlayParticle(burst, isLocalPosition: false, camera.ScreenToWorld(Pointer.Position).XY, autoDestroy: false);
        var seconds = burst.GetAllBelow<Emitter>(includeHidden: true).Max(emitter => (float?)emitter.Duration) ?? 0;
        Node.DelayAction(seconds + LingerSeconds, () => mParticlePool.Push(burst.Hidden()));
    }

    private Node? Take()
    {
        if (mParticlePool.TryPop(out var burst))
            return burst;
        mParticleParent = mParticleParent.OrNull() ?? World.Find(SceneRootWords.TopRootName);
        return mParticleParent is null ? null : ResourceUtil.InstantiateDump(particlePath, mParticleParent);
    }
}
