/*
 * Turns two portions of meat into two sausages, one at a time. A portion bound to the feed goes
 * through Grind, the machine's animation and OnSausageMade, which shows a sausage on the plate.
 * After the second, SwitchStage calls ClearMachine, which clears the table and leads on to
 * BringGrill.
 */
namespace Game.Levels;

// Each portion that goes into the machine comes out as a sausage.
public sealed partial class Level5
{
    public Node stage2Parent = null!, emptyBowl = null!, emptyBowlFront = null!, maskSmokeParticle = null!;
    public Skeleton hotDogMachineSkeleton = null!;
    public List<InteractObject> mixedMeats = [];

    /// <summary>The plate under the nozzle; its children 1 and 2 are the sausages.</summary>
    public Node hotDogPlateUnCook2 = null!;

    private void WireMachine() => mixedMeats.ForEach(portion => portion.Bind += feed => Grind(portion, feed));

    /// <summary>
    /// The feed stays locked until the sausage is out, so a second portion can't start the machine
    /// midway. While playVibrate is set, OnUpdate vibrates.
    /// </summary>
    private void Grind(InteractObject portion, InteractContainer feed)
    {
        (playVibrate, feed.Interactable) = (true, false);
        portion.Node.Destroy();
        PlaySound("SFX_Cooking_Common_MachineWork");
        hotDogMachineSkeleton.Play("aniStart").Then(() => OnSausageMade(feed));
    }

    private void OnSausageMade(InteractContainer feed)
    {
        PlaySound("SFX_Cooking_Common_MachineWork_Stop");
        PlaySound("SFX_Tips_Common_Complete");
        (playVibrate, feed.Interactable) = (false, true);
        hotDogMachineSkeleton.PlayEmptyAni();
        ParticleUtil.PlayParticle(maskSmokeParticle, autoDestroy: false);
        // Counts up before indexing, so the sausages shown are children 1 and 2 and child 0 is
        // left alone. It relies on _stepIndex being 0 at the start, where BothDone left it after
        // the seasonings.
        hotDogPlateUnCook2.Children[++_stepIndex].Active = true;
        if (_stepIndex == Sausages)
            SwitchStage();
    }

    private void ClearMachine()
    {
        SetStageState(2);
        var clearing = Tween.Sequence().Then(BringGrill);
        foreach (var thing in new[] { hotDogMachineSkeleton.Node.Parent!, emptyBowlFront, emptyBowl })
            clearing.Join(Slide(thing, (-OffScreen, 0), Ease.InBack));
        // Appended, so the plate moves only once the machine and bowl have gone, and it stops
        // where the next stage's plate will appear.
        clearing.Append(hotDogPlateUnCook2.MoveLocalTo(hotDogPlateUnCook3.Position, SlideTime).Eased(Ease.Linear));
    }
}
