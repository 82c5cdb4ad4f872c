/*
 * Handles the cutting board and the four plates filled from it. Placing the noodles sends their
 * plate away and brings out the others; food then passes over the board, where mint must be
 * plucked by taps before it can be dragged on. Each binding to a plate is counted, and the fourth
 * ends the step.
 */
namespace Game.Levels;

// Step 3: the sheet is cut into noodles, and four more things are made ready on their plates.
public sealed partial class Level6
{
    private const int MintStems = 3, PlatesToFill = 4;

    public InteractContainer cutContainer = null!, noodleContainer = null!;
    public InteractObject dough007Obj = null!, mintObj = null!;
    public MoveInOutScreenController plateMove = null!;
    public List<MoveInOutScreenController> plates = [];
    public List<InteractContainer> platesContainers = [];

    private int putIndex, clickIndex;

    private void Step3Start()
    {
        BlockInteract(false);
        currentStage = step3;
        (step1.Active, step2.Active, step3.Active) = (false, false, true);
        // Bound before OnPutOnBoard is added below, so a Bind raised during this call does not
        // reach that handler.
        dough007Obj.BindContainer(cutContainer, executeAfterBind: true);
        noodleContainer.Bind += OnNoodlesPlaced;
        cutContainer.Bind += OnPutOnBoard;
        platesContainers.ForEach(plate => plate.Bind += OnPutOnPlate);
    }

    private void OnNoodlesPlaced(InteractObject _)
    {
        plateMove.MoveOut();
        SetStageState(5);
        plates.ForEach(plate => plate.Node.Active = true);
    }

    private void OnPutOnBoard(InteractObject food)
    {
        if (food != mintObj)
        {
            food.Interactable = false;
            return;
        }

        (cutContainer.Interactable, mintObj.CanDrag, clickIndex) = (false, false, 0);
        mintObj.InitSaveData();
        mintObj.SetClick(PluckMint);
    }

    private void PluckMint()
    {
        // Taps one and two only pull off a stem; the third also gives the mint its new key and
        // lets it be dragged.
        if (++clickIndex >= MintStems)
        {
            (mintObj.Key, mintObj.CanDrag) = ("LV6_Mint004", true);
            mintObj.ClearClick();
        }

        Vibrate(1);
        // Index 1 serves each tap, because moving a stem to the stage shifts the next one down.
        // The mint needs at least MintStems + 1 children.
        var stem = mintObj.Node.Children[1];
        stem.SetParent(currentStage);
        stem.MoveLocalYTo(-15, Beat).Eased(Ease.InCubic);
    }

    private void OnPutOnPlate(InteractObject food)
    {
        // The board was closed while the mint lay on it.
        if (food == mintObj)
            cutContainer.Interactable = true;
        if (++putIndex >= PlatesToFill)
            Step3End();
    }

    private void Step3End()
    {
        SetStageState(6);
        DoFade(fadeColor003, Step4Start);
    }
}
