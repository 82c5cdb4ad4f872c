namespace Game.Kitchen;

/// <summary>Takes a thrown scrap off the level's litter count when it is destroyed, as a used tissue does.</summary>
public sealed class Scrap : BehaviourController
{
    protected override void OnDestroy()
    {
        base.OnDestroy();
        this.SendEvent(new TissueUsedCountChangeEvent(-1, null));
    }
}
