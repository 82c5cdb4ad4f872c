/*
 * Runs the end of the level, from bare dish to serving. Step6Start slides the garnishes in and
 * hooks up their places, which open in turn: florets, tomato halves, cream, cheese, mint. Each
 * place but the florets' stays closed until the handler of the one before opens it. The mint's
 * spin leads to Step6End, which completes the level and fades over to Step7Start.
 */
namespace Game.Levels;

// Steps 6 and 7: the dish is garnished in a fixed order, and served.
public sealed partial class Level6
{
    public MoveInOutScreenController moveInOutStep6 = null!;
    public Node meatSauce002 = null!, creamSauce003 = null!, dishPos = null!;
    public Skeleton creamSauceAni = null!;
    public List<InteractContainer> broccoliContainers = [], tomatoContainers = [];
    public InteractContainer cheeseContainer = null!, mintContainer = null!, creamSauceContainer = null!;
    public float mintRotate = 1080, rotateDuration = 2;
    public Ease rotateEase = Ease.Linear;

    private int broccoliCount, tomatoCount;

    private void Step6Start()
    {
        step6.Active = true;
        currentStage = step6;
        moveInOutFoodDish.Node.ScaleTo(1, Beat);
        // Step5End left input blocked, and it is freed here once the garnishes have slid in, so
        // nothing can be grabbed on the way.
        moveInOutFoodDish.Node.MoveLocalYTo(1.9f, Beat)
            .Then(() => moveInOutStep6.SetOutScreenAndMoveIn(() => BlockInteract(false)));

        broccoliContainers.ForEach(place => place.Bind += OnBroccoli);
        // With five places, the first four binds write false and the fifth writes true, which
        // opens the cream.
        tomatoContainers.ForEach(place =>
            CloseUntilDue(place, _ => creamSauceContainer.Interactable = ++tomatoCount == tomatoContainers.Count));
        CloseUntilDue(creamSauceContainer, PourCream);
        CloseUntilDue(cheeseContainer, cheese => Scatter(cheese, cheeseContainer, () =>
        {
            PlaySound(DoneSound);
            mintContainer.Interactable = true;
        }));
        CloseUntilDue(mintContainer, SpinMint);
    }

    private void OnBroccoli(InteractObject floret)
    {
        if (++broccoliCount == broccoliContainers.Count)
            tomatoContainers.ForEach(place => place.Interactable = true);
    }

    private void PourCream(InteractObject bottle)
    {
        PlaySound(PourOilSound);
        bottle.SwitchState(2);
        creamSauceContainer.Interactable = false;
        creamSauceAni.PlayAni(0, "aniStart", false, () =>
        {
            bottle.SwitchState(1);
            SendHome(bottle);
            PlaySound($"{PourOilSound}_Stop");
            PlaySound(DoneSound);
            creamSauce003.Active = cheeseContainer.Interactable = true;
        });
    }

    private void SpinMint(InteractObject mint)
    {
        SetStageState(12);
        // 1080 degrees is three whole turns, at 540 a second. The end pose looks like the start,
        // so a turn by the shortest way would show no movement.
        mint.Node.RotateTo(-mintRotate, rotateDuration, Turn.Full).Eased(rotateEase).Then(() =>
        {
            PlaySound(DoneSound);
            Step6End();
        });
    }

    private void Step6End()
    {
        LevelComplete();
        Delay(Pause, () => DoFade(fadeColor006, Step7Start));
    }

    private void Step7Start()
    {
        HideHud();
        (stage1.Active, stage2.Active, stage3.Active) = (false, false, true);
        PlaySound("SFX_Tips_Common_Settlement");
        // The new parent comes first, because the zero position below is measured from it and puts
        // the dish right on dishPos.
        moveInOutFoodDish.Node.SetParent(dishPos);
        moveInOutFoodDish.Node.Scaled(1).LocalPosition = Vec3.Zero;
        Delay(3.5f, SendCompleteEvent);
    }
}
