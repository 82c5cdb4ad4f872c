namespace Game.App;

/// <summary>Plays particle effects. A missing effect plays nothing and gives null.</summary>
public static class ParticleUtil
{
    /// <summary>Makes an effect from its template, places it and plays it. The order is added to the effect's own.</summary>
    public static Node? PlayParticle(
        string particlesPath, Node? parent, bool isLocalPosition, Vec3 position, float scale = 1,
        string sortingLayerName = SortingLayers.Default, int sortingOrder = 0, bool autoDestroy = true) =>
        PlayParticle(
            ResourceUtil.InstantiateDump(particlesPath, parent),
            isLocalPosition, position, scale, sortingLayerName, sortingOrder, autoDestroy);

    public static Node? PlayParticle(
        Node? particleGo, bool isLocalPosition, Vec3 position, float scale = 1,
        string sortingLayerName = SortingLayers.Default, int sortingOrder = 0, bool autoDestroy = true)
    {
        if (!particleGo.Exists())
            return null;
        if (isLocalPosition)
            particleGo.LocalPosition = position;
        else
            particleGo.Position = position;
        particleGo.Scaled(scale).SortingLayer(sortingLayerName, sortingOrder, isAddOrder: true);
        return PlayParticle(particleGo, autoDestroy);
    }

    /// <summary>
    /// Shows and plays an effect where it is; it may destroy itself when its first emitter's last particle is gone.
    /// </summary>
    public static Node? PlayParticle(Node? particleGo, bool autoDestroy)
    {
        if (!particleGo.Exists())
            return null;
        particleGo.Active = true;
        var emitters = particleGo.GetAllBelow<Emitter>();
        emitters.ForEach(emitter => emitter.Play());
        if (autoDestroy && emitters is [var first, ..])
            particleGo.DelayAction(first.Duration + first.Delay + first.LongestLife, particleGo.Destroy);
        return particleGo;
    }
}
