/*
 * Runs the last stage, in which the fork first picks up the pie and then brings it to the cat.
 * Stage5Start swaps the views and keeps input blocked until moveTrs has slid in. OnFork handles
 * both contacts, telling them apart by _stepIndex, and its _fed flag releases the waiting Stage5
 * coroutine, which completes the level.
 */
using System.Collections;

namespace Game.Levels;

// Stage 5: a piece of pie on a fork for the cat.
public sealed partial class Level16
{
    private const float ArriveTime = 1, HideUiDelay = 1;

    public ContactToCatchObj fork = null!;
    public Node moveTrs = null!, animSlot = null!, eatP = null!;

    /// <summary>0 the piece on the plate, 1 the plate once it is taken.</summary>
    public List<Node> piePictures = [];

    public Skeleton animCat = null!;
    private bool _fed;

    public bool ForkLoaded => _stepIndex >= 1 && _stageIndex == 5;
    public bool Fed => _fed;

    private void Stage5Start()
    {
        stage4.Active = false;
        stage5.Active = true;
        currentStage = stage5;
        fork.Interactable = false;
        BlockInteract(true);
        moveTrs.MoveLocalYTo(0, ArriveTime).Then(() =>
        {
            fork.Interactable = true;
            fork.InitSaveData();
            BlockInteract(false);
        });
        fork.SetEvent(OnFork);
    }

    private IEnumerator Stage5()
    {
        yield return Wait.Until(() => _fed);
        LevelComplete();
        SetStageState(LastRecipeStep);
        Delay(HideUiDelay, () =>
        {
            eatP.Active = false;
            HideHud();
        });
        // The first step came from loading the fork and the second comes when the dance ends its
        // first loop. Later loops go on adding steps, so the test is for at least 2.
        yield return Wait.Until(() => _stepIndex >= 2);
        SendCompleteEvent();
    }

    private void OnFork(ContactToCatchObj tool, Node target)
    {
        // Old targets go first: loading then adds only animSlot, and feeding adds none.
        tool.ClearContactObj();
        if (_stepIndex == 0)
        {
            piePictures[0].Active = false;
            piePictures[1].Active = true;
            tool.AddContactObj(animSlot);
            tool.SwitchState(1);
            PlaySound("SFX_Cooking_LV016_Fork");
            AddStep();
            Bump(tool.Node, 1.1f);
            return;
        }

        tool.SwitchState(0);
        InteractUtil.InterruptEvent(tool, executeEnd: false, executeUp: true);
        tool.SpringBack(() => Praise(6), canInterrupt: true);
        eatP.Active = true;
        PlaySound("SFX_Cooking_Common_Cat");
        animCat.Play("aniEat");
        var playing = animCat.Queue("aniPlay", loop: true);
        // Each loop of the cat's happy dance counts; the first ends the level.
        playing.Completed += AddStep;
        _fed = true;
    }
}
