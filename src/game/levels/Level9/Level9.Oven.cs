/*
 * Takes the pizza from the board into the oven and back, then clears the room for the table.
 * Stage4Start slides the tray out, and its AddStep arms AllowIntoOven; the landing of the pizza
 * leads on to SetPizzaBoardMove, which chains Bake and OnBaked in one tween. OnBaked makes the
 * board accept the pizza, and OnServed moves on to LayTable. The pizza stays locked except while
 * the tray is out and waiting for it or handing it back.
 */
namespace Game.Levels;

// Bake the pizza and bring it to the table.
public sealed partial class Level9
{
    public const string PizzaKey = "LV9_Pizza";
    /// <summary>
    /// The scene's door track uses the same two times, so the door is shut when the tray is in at
    /// 0.75 s and opens at 5.75 s, as OnBaked runs.
    /// </summary>
    public const float TrayInTime = 0.75f, BakeTime = 5;

    private const float TrayOut = -4;

    public InteractObject pizza = null!, ovenBtn = null!;
    public InteractContainer pizzaBoard = null!;
    public Node oven = null!, ovenPlate = null!, ovenSmoke = null!, ovenSmoke2 = null!;

    /// <summary>Where the countdown shows.</summary>
    public Node tCPos = null!;

    /// <summary>The raw base, the raw sauce and cheese, and the baked pizza.</summary>
    public List<Node> pizzaCooking = [];

    private void Stage4Start()
    {
        SetStageState(2);
        pizzaBoard.Node.SetParent(stage4.Children[0]);
        pizza.InitSaveData();
        ovenBtn.Interactable = false;
        PlaySound("SFX_Cooking_LV009_OvenSlide_Open");
        ovenPlate.MoveLocalYTo(TrayOut, 1).Then(AddStep);
    }

    private void AllowIntoOven()
    {
        pizza.Interactable = true;
        // The handler clears Bind as it runs, so the later landing of the same pizza on the board
        // adds no step here.
        pizza.Bind += tray =>
        {
            // Closed for good: a baked pizza put back would be locked there.
            (tray.Interactable, pizza.Interactable, pizza.Bind) = (false, false, null);
            AddStep();
        };
    }

    private void SetPizzaBoardMove()
    {
        PlaySound("SFX_Cooking_LV009_OvenSlide_Close");
        Tween.Sequence().Append(ovenPlate.MoveLocalYTo(0, TrayInTime)).Call(Bake).Wait(BakeTime).Then(OnBaked);
    }

    private void Bake()
    {
        (ovenSmoke.Active, pizza.Node.Active) = (true, false);
        oven.ShakePosition(0.15f, BakeTime, vibrato: 100);
        GameStepCounting.ShowCounting(tCPos.Position, BakeTime);
        InteractUtil.Vibrate(this, 1, BakeTime, 0.1f);
        PlaySound("SFX_Cooking_Common_MachineWork");
    }

    private void OnBaked()
    {
        PlaySound("SFX_Cooking_Common_MachineWork_Stop");
        (pizzaCooking[0].Active, pizzaCooking[1].Active, pizzaCooking[2].Active) = (false, false, true);
        // State 1 is the baked look that the scene gives a topping.
        ingredients.ForEach(topping => topping.SwitchState(1));
        ovenSmoke2.Active = pizza.Node.Active = true;
        ovenPlate.MoveLocalYTo(TrayOut, 1).Then(OnTrayOut);
        // The board was built to accept only the dough and still holds it, so it needs the new key
        // and an empty place before the pizza can land.
        pizzaBoard.AddKey(PizzaKey);
        pizzaBoard.UnBindObj();
        pizzaBoard.Bind += _ => OnServed();
    }

    private void OnTrayOut()
    {
        ovenSmoke.Active = false;
        pizza.InitSaveData();
        pizza.Interactable = true;
    }

    private void OnServed()
    {
        ovenSmoke2.Active = pizza.Interactable = false;
        AddStep();
        SetStageState(3);
    }

    private void LayTable()
    {
        oven.MoveLocalXTo(-10, 1);
        cameraItem[Tablecloth].Active = true;
        cameraItem[Tablecloth].MoveLocalXTo(0, 1);
        pizzaBoard.Node.MoveLocalTo(Vec3.Zero, 1).Then(AddStep);
    }
}
