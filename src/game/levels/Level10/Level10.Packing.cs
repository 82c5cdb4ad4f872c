/*
 * Runs the last step, from filling the box to the end of the level. Step5Start wires a chain in
 * which each link unlocks the next: the first plate frees the other two, sushi and sauces together
 * bring in the lid, the lid brings in the wrapping, and a tap on that ends the level. OnSushiBoxed
 * and OnSauceBoxed count separately and both ask BoxLidMoveIn whether everything is in.
 */
namespace Game.Levels;

// Step 5: the bento box is filled, closed and wrapped.
public sealed partial class Level10
{
    public InteractObject plateSuShi001 = null!, plateSuShi002 = null!, plateSuShi003 = null!, boxLid = null!, packObj = null!;
    public InteractContainer suShiContainer = null!;
    public List<Node> boxSuShi = [];
    public List<InteractContainer> sauceContainers = [];

    private int putSushiIndex, putSauceIndex;

    private void Step5Start()
    {
        SwitchStageAndStep(5);
        currentStage = step5;
        plateSuShi002.Interactable = plateSuShi003.Interactable = boxLid.Interactable = packObj.Interactable = false;
        plateSuShi001.Bind += _ => plateSuShi002.Interactable = plateSuShi003.Interactable = true;
        suShiContainer.Bind += OnSushiBoxed;
        sauceContainers.ForEach(place => place.Bind += _ => OnSauceBoxed());
        boxLid.Bind += _ => packObj.Node.MoveLocalYTo(0, 0.5f).Then(() => packObj.Interactable = true);
        packObj.SetClick(OpenPack);
    }

    /// <summary>
    /// Unbinding the plate frees the one container for the next. The pieces in the box appear in
    /// list order, whichever plate arrives.
    /// </summary>
    private void OnSushiBoxed(InteractObject plate)
    {
        plate.UnBindContainer();
        plate.Node.Active = false;
        var sushi = boxSuShi[putSushiIndex++];
        sushi.Active = true;
        sushi.QBounce(1.1f, 0.2f);
        BoxLidMoveIn();
    }

    private void OnSauceBoxed()
    {
        putSauceIndex++;
        BoxLidMoveIn();
    }

    private void BoxLidMoveIn()
    {
        // Sushi and sauces may come in any order; the call that completes the second count gets
        // past this.
        if (putSushiIndex < boxSuShi.Count || putSauceIndex < sauceContainers.Count)
            return;
        SetStageState(4);
        BlockInteract(true);
        sequencer.PlayTrack("BoxLidMoveIn", () =>
        {
            BlockInteract(false);
            boxLid.InitSaveData();
            boxLid.Interactable = true;
        });
    }

    private void OpenPack()
    {
        SetStageState(5);
        packObj.SwitchState(1);
        Step5End();
    }

    private void Step5End()
    {
        BlockInteract(true);
        LevelComplete();
        HideHud();
        stage3.ScaleTo(1.15f, 1).Eased(Ease.Linear).After(0.2f);
        // The zoom ends after 1.2 s (0.2 s wait and 1 s growth), so the event goes out 0.8 s
        // later.
        Delay(2, SendCompleteEvent);
    }
}
