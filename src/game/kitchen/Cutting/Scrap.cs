namespace Game.Kitchen;

/// <summary>Takes a thrown scrap off the level's litter count when it is destroyed, as a used tissue does.</summary>
public sealed class Scrap : BehaviourController, ILitter
{
    private bool _countedOff;

    public void TakeOffCount()
    {
        if (_countedOff)
            return;
        _countedOff = true;
        this.SendEvent(new TissueUsedCountChangeEvent(-1, null));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TakeOffCount();
    }
}
