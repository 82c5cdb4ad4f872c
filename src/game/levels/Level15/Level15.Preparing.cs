using System.Collections;

namespace Game.Levels;

// Stage 2: what goes into the sauce is set out on four plates.
public sealed partial class Level15
{
    private const int Plated = 4;

    public List<InteractObject> step2Objs = [];
    public List<InteractContainer> plateContainer = [];

    /// <summary>Binds on the plates so far.</summary>
    public int placeIndex;

    private IEnumerator Step2Start()
    {
        BlockInteract(false);
        currentStage = step2;
        placeIndex = 0;
        step2Objs.ForEach(thing => thing.InitSaveData());
        foreach (var plate in plateContainer)
            plate.Bind += _ => placeIndex++;
        yield return Wait.Until(() => placeIndex >= Plated);
    }

    private IEnumerator Step2End()
    {
        SetStageState(1);
        BlockInteract(true);
        yield return PlayTrack("Step2ToStep3");
    }
}
