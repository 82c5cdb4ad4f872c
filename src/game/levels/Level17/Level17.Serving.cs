/*
 * Handles play in the last two stages. WirePlates and WirePot attach the handlers when the level
 * is created, and OnPlated and OnInPot then count placed dishes in _stepIndex. The stages share
 * that counter and SwitchStage sets it back to zero between them, so both counts can run to 8. The
 * last plated dish goes through EndStage to the next stage, while the last one in the pot starts
 * the finale.
 */
namespace Game.Levels;

// Stage 5 lays out the dishes from the fridge, two trays of four; stage 6 tips them all into the pot.
public sealed partial class Level17
{
    private const int TrayPlates = 4, Dishes = 8;
    private const float TrayAway = 15, TrayTime = 1, DoorPress = 0.95f, DoorTime = 0.2f;
    private const float ServedBowlY = -3.25f, CloseUp = 5.73f, FinaleTime = 1, ResultDelay = 1.2f;
    private const float PlatedSize = 0.8f;

    public List<InteractContainer> plateContainers = [];
    public InteractObject bridgeDoor = null!;
    public Node tray = null!, trayContainers = null!;

    public List<InteractContainer> potContainers = [];
    public InteractObject potButtonStep6 = null!;
    public Camera mainCamera = null!;
    public Node bowl = null!, complete = null!;

    private void WirePlates()
    {
        bridgeDoor.SetClick(() =>
        {
            bridgeDoor.Interactable = false;
            bridgeDoor.SwitchState(1);
            bridgeDoor.Node.Scale = Vec3.All(DoorPress);
            bridgeDoor.Node.ScaleTo(Vec3.One, DoorTime).Eased(Ease.OutBack);
        });
        foreach (var plate in plateContainers)
            plate.Bind += dish => OnPlated(plate, dish);
    }

    private void OnPlated(InteractContainer plate, InteractObject dish)
    {
        dish.Interactable = false;
        dish.Position = plate.AdsorbTrans.Position;
        // Children are reached by index, so the order in which the scene adds them to a dish
        // decides which one shrinks and which one is shown full size.
        dish.Node.Children[0].Scale = Vec3.All(PlatedSize);
        dish.Node.Children[1].Scale = Vec3.One;
        switch (++_stepIndex)
        {
            case TrayPlates:
                tray.MoveLocalXTo(tray.LocalXY.X + TrayAway, TrayTime).Eased(Ease.InBack).Then(() =>
                {
                    trayContainers.Children[0].Active = false;
                    trayContainers.Children[1].Active = true;
                    // LocalXY.X is read after the first move, so taking 15 off here brings the
                    // tray back to where it began.
                    tray.MoveLocalXTo(tray.LocalXY.X - TrayAway, TrayTime).Eased(Ease.OutBack);
                });
                break;
            case Dishes:
                EndStage(4, "Step5to6");
                break;
        }
    }

    private void WirePot()
    {
        potButtonStep6.SetClick(() =>
        {
            potButtonStep6.Interactable = false;
            potButtonStep6.SwitchState(0);
            // OnStart disabled these zones, so the pot takes dishes only once the knob is pressed.
            potContainers.ForEach(pot => pot.Interactable = true);
        });
        foreach (var pot in potContainers)
        {
            pot.Bind += OnInPot;
            pot.BindingFailed += _ => Refuse(potContainers[0]);
        }
    }

    private void OnInPot(InteractObject dish)
    {
        dish.Interactable = false;
        if (++_stepIndex != Dishes)
            return;
        LevelComplete();
        HideHud();
        SetStageState(5);
        // Append and Join move the bowl and the camera together for one second, and only then is
        // complete shown.
        controller.PlayTrack("Complete", () => Tween.Sequence()
            .Append(bowl.MoveLocalYTo(ServedBowlY, FinaleTime).Eased(Ease.Linear))
            .Join(mainCamera.ZoomTo(CloseUp, FinaleTime).Eased(Ease.Linear))
            .Then(() =>
            {
                complete.Active = true;
                Delay(ResultDelay, SendCompleteEvent);
            }));
    }
}
