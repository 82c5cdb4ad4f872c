/*
 * Wraps the wait in its own sequence, so Joins and Delay apply.
 */
namespace Engine.Tracks;

/// <summary>Lets time pass.</summary>
public sealed class WaitStep : TrackStep
{
    public override void AddTo(Sequence sequence) => Place(sequence, Tween.Sequence().Wait(Seconds));
}
