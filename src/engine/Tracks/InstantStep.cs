namespace Engine.Tracks;

/// <summary>A step that does one thing at one moment, and is passed over when the track is sought.</summary>
public abstract class InstantStep : TrackStep
{
    public sealed override void AddTo(Sequence sequence) => Place(sequence, Tween.Sequence().Call(Act));

    protected abstract void Act();
}
