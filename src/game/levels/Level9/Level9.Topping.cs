/*
 * Plays the third stage, from the covered basin to a pizza ready for baking. Stage3Start and
 * Uncover hand over the dough, and OnDoughDown swaps it for the rolling animation. From then on a
 * step arms one tool, by SetRollingPinEvent, AllowSauce, SetCheeseEvent or SetPizzaBaseBind, and
 * the tool's completion handler calls AddStep to arm the next. The rolling and grating meters
 * measure the strokes, and the children of ingredientTrs serve as the count of toppings laid.
 */
namespace Game.Levels;

// Turn out the dough, roll it flat, spread the sauce, grate the cheese and lay the toppings.
public sealed partial class Level9
{
    public const float RollingTime = 3.5f;
    public const float ArmOut = -10;

    /// <summary>
    /// Must match the scene, which lays out three rows of five toppings; with fewer on the tray the
    /// step could not end.
    /// </summary>
    private const int ToppingsNeeded = 15;

    /// <summary>In virtual pixels: the stroke for one layer of cheese, and the least that counts in a frame.</summary>
    public const float StrokePerLayer = 2000, LeastStroke = 5;

    public InteractObject dough = null!, rollingPin = null!, tomatoSauce = null!, cheese = null!;
    public Skeleton dough009Ani = null!;
    public InteractContainer pizzaBase = null!;
    public CanvasPainter tomatoPainter = null!;

    /// <summary>The grater.</summary>
    public Node chopping = null!;

    public Node moveCatArm = null!, cheeseParticle = null!, ingredientTrs = null!;
    public List<Node> cheeseStraw = [];
    public List<InteractObject> ingredients = [];
    public StrokeMeter rolling = null!, grating = null!;

    private void Stage3Start()
    {
        SetStageState(1);
        pizza.Interactable = pizzaBase.Interactable = false;
        flourBasinObj.Node.SetParent(stage3.Children[0]);
        flourBasinObj.SetClick(Uncover);
        // The loose dough takes the place of the pictures in the basin, the kneaded lump among
        // them.
        basinPicture.ForEach(picture => picture.Active = false);
        dough.Node.Active = true;
        SetFade(dough.Node, 1, 0);
        dough.Bind += _ => OnDoughDown();
        flourBasinObj.InitSaveData();
    }

    private void Uncover()
    {
        sheet.Node.SetParent(stage3);
        flourBasinObj.ClearClick();
        dough.InitSaveData();
        (flourBasinObj.Interactable, dough.Interactable) = (false, true);
        SetFade(sheet.Node, 0, 0.25f, () =>
        {
            sheet.Node.Active = false;
            AddStep();
        });
    }

    private void OnDoughDown()
    {
        (dough.Interactable, dough.Node.Active, dough009Ani.Node.Active) = (false, false, true);
        InteractUtil.QBounce(dough, trans: dough009Ani.Node);
        AddStep();
    }

    /// <summary>
    /// The animation advances only while the pin is stroked. Its length and the meter's goal are
    /// both RollingTime, so the dough is flat when Done swaps it for the pizza base.
    /// </summary>
    private void SetRollingPinEvent()
    {
        rolling.Stroked += rolled =>
        {
            dough009Ani.Speed = rolled > 0 ? 1 : 0;
            if (rolled > 0)
                PlaySound("SFX_Cooking_Common_RollOut");
        };
        rolling.Done += () =>
        {
            PutAway(rollingPin);
            (rollingPin.Interactable, dough009Ani.Node.Active, pizzaBase.Node.Active) = (false, false, true);
            ShowHeart(heartPos);
            AddStep();
        };
        rolling.Restart();
    }

    private void AllowSauce()
    {
        tomatoPainter.Node.Active = true;
        // The scene turns the painter's autoInit off, so it must be started here, before the ladle
        // can paint.
        tomatoPainter.Init();
        tomatoPainter.SetPaintCompleteEvent(AddStep);
    }

    private void SetCheeseEvent()
    {
        grating.Held += HoldGrater;
        grating.Stroked += Grate;
        grating.Done += () =>
        {
            PutAway(cheese);
            AddStep();
        };
        // Three layers at 2000 each make a goal of 6000. The handlers are attached first, so that
        // they hear the restarted meter from its beginning.
        grating.Restart(cheeseStraw.Count * StrokePerLayer);
    }

    private void HoldGrater(bool held)
    {
        // Shreds stop on both grip and release; Grate turns them on again once the cheese touches
        // the grater.
        cheeseParticle.Active = false;
        moveCatArm.MoveLocalYTo(held ? 0 : ArmOut, 0.25f);
    }

    private void Grate(float stroke)
    {
        cheeseParticle.Active = grating.Touching;
        if (stroke == 0)
            return;
        Vibrate(LightVibration);
        PlaySound("SFX_Cooking_LV009_Grate");
        // The cast drops the fraction: an amount of 4500 gives 2.25, so two layers show. Layers
        // already shown are just set active again.
        foreach (var layer in cheeseStraw.Take((int)(grating.Amount / StrokePerLayer)))
            layer.Active = true;
    }

    /// <summary>
    /// The goal is met in the middle of a rub, so the drag has to be ended from code.
    /// </summary>
    private static void PutAway(InteractObject tool) => InteractUtil.InterruptEvent(tool, executeUp: true);

    private void SetPizzaBaseBind()
    {
        pizzaBase.Interactable = true;
        pizzaBase.Bind += OnTopped;
    }

    private void OnTopped(InteractObject topping)
    {
        // Frees the base for the next topping. The topping then moves under ingredientTrs, where a
        // node counts once however often it is laid: the 14th returns early, the 15th locks them
        // all and ends the step.
        topping.UnBindContainer();
        topping.Node.SetParent(ingredientTrs);
        if (ingredientTrs.Children.Count < ToppingsNeeded)
            return;
        ingredients.ForEach(each => each.Interactable = false);
        AddStep();
    }

    private void PraiseToppings()
    {
        ShowHeart(heartPos);
        Delay(1, AddStage);
    }
}
