using System.Collections;

namespace Game.Levels;

// The plate is dressed in a fixed order, and the camera closes in on it.
public sealed partial class Level11
{
    /// <summary>The sauce's place among the servings.</summary>
    public const int SauceServing = 2;

    private const float CloseUpTime = 1, AdmiringTime = 2;

    /// <summary>How many of the servings are on the plate.</summary>
    public readonly BindableProperty<int> stage5State = new();

    public MotionSequencerController stage5SequencerController = null!;
    public List<InteractContainer> plateContainerList3 = [];
    public InteractObject servingPlate = null!, sauceSpoon = null!, finishedSauce = null!;
    public InteractContainer finishedSauceContainer = null!;
    public Node pointSauceSpoon = null!;

    /// <summary>Where the camera ends; its scale is half the height of the view.</summary>
    public Node pointCamera = null!;

    private void InitStage5()
    {
        plateContainerList3[0].Bind += first => first.Node.FadeInChildren(Beat);
        foreach (var (index, place) in plateContainerList3.Index())
        {
            place.Bind += _ => stage5State.Value = index + 1;
            place.Interactable = false;
        }

        stage5State.Register(served => plateContainerList3.ElementAtOrDefault(served)?.Interactable = true, callNow: true);
        WireSpoon(sauceSpoon, OnServingSpoonDragged);
    }

    private IEnumerator DoStage5Flow()
    {
        yield return Wait.Until(() => stage5State.Value == plateContainerList3.Count);
        Vibrate(1);
        SetStageState(6);
        LevelComplete();
        HideHud();
        BlockInteract(true);
        yield return PlayTrack(stage5SequencerController, 0);

        cameraObj.MoveTo(pointCamera.XY.WithZ(cameraObj.Position.Z), CloseUpTime).Eased(Ease.Linear);
        yield return Camera.Main.ZoomTo(pointCamera.Scale.X, CloseUpTime).Eased(Ease.Linear);
        Celebrate(servingPlate);
        yield return Wait.Seconds(AdmiringTime);
        flowState.Value = Flow.stage5_finish;
        BlockInteract(false);
    }

    private void OnServingSpoonDragged()
    {
        if (stage5State.Value == SauceServing && IsLoadedOver(sauceSpoon, pointSauceSpoon, servingPlate))
            Tip(sauceSpoon, finishedSauce, finishedSauceContainer);
    }
}
