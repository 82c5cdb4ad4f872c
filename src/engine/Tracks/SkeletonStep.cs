using Engine.Skeletons;

namespace Engine.Tracks;

/// <summary>Sets a skeleton's animation. The track goes on at once.</summary>
public sealed class SkeletonStep(Skeleton skeleton, string animation, bool loop) : InstantStep
{
    protected override void Act() => skeleton.OrNull()?.Play(animation, loop);
}
