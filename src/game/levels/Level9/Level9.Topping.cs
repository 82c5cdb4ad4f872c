using Engine.Input;

namespace Game.Levels;

// Turn out the dough, roll it flat, spread the sauce, grate the cheese and lay the toppings.
public sealed partial class Level9
{
    public const float RollingTime = 3.5f;
    public const float ArmOut = -10;

    private const int ToppingsNeeded = 15;

    /// <summary>In hundreds of pixels: the stroke for one layer of cheese, and the least that counts in a frame.</summary>
    private const float StrokePerLayer = 20, LeastStroke = 0.05f;

    public InteractObject dough = null!, rollingPin = null!, tomatoSauce = null!, cheese = null!;
    public Skeleton dough009Ani = null!;
    public InteractContainer pizzaBase = null!;
    public CanvasPainter tomatoPainter = null!;

    /// <summary>The grater.</summary>
    public Node chopping = null!;

    public Node moveCatArm = null!, cheeseParticle = null!, ingredientTrs = null!;
    public List<Node> cheeseStraw = [];
    public List<InteractObject> ingredients = [];

    private float _rolled, _grated;

    private void Stage3Start()
    {
        SetStageState(1);
        pizza.Interactable = pizzaBase.Interactable = false;
        flourBasinObj.Node.SetParent(stage3.Children[0]);
        flourBasinObj.SetClick(Uncover);
        basinPicture.ForEach(picture => picture.Active = false);
        dough.Node.Active = true;
        SetFade(dough.Node, 1, 0);
        dough.Bind += _ => OnDoughDown();
        foreach (var thing in ingredients.Concat([flourBasinObj, rollingPin, cheese, tomatoSauce]))
            thing.InitSaveData();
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

    private void SetRollingPinEvent() => SetRubbing(rollingPin, dough009Ani.Node, "LV9_rollingPin",
        dragged: _ => PlaySound("SFX_Cooking_Common_RollOut"), Roll, held: _ => dough009Ani.Speed = 0);

    private void Roll(float stroke)
    {
        dough009Ani.Speed = stroke > 0 ? 1 : 0;
        if (stroke == 0 || (_rolled += Clock.Delta) < RollingTime)
            return;
        PutAway(rollingPin);
        (rollingPin.Interactable, dough009Ani.Node.Active, pizzaBase.Node.Active) = (false, false, true);
        ShowHeart(heartPos);
        AddStep();
    }

    private void AllowSauce()
    {
        tomatoPainter.Node.Active = true;
        tomatoPainter.Init();
        tomatoPainter.SetPaintCompleteEvent(AddStep);
    }

    private void SetCheeseEvent() =>
        SetRubbing(cheese, chopping, "LV9_Cheese", dragged: touching => cheeseParticle.Active = touching, Grate, HoldGrater);

    private void HoldGrater(bool held)
    {
        cheeseParticle.Active = false;
        moveCatArm.MoveLocalYTo(held ? 0 : ArmOut, 0.25f);
    }

    private void Grate(float stroke)
    {
        if (stroke == 0)
            return;
        PlaySound("SFX_Cooking_LV009_Grate");
        _grated += stroke;
        foreach (var layer in cheeseStraw.Take((int)(_grated / StrokePerLayer)))
            layer.Active = true;
        if (!cheeseStraw[^1].Active)
            return;
        PutAway(cheese);
        AddStep();
    }

    /// <summary>Has a tool work by being rubbed over a surface.</summary>
    /// <param name="tool">What the finger holds.</param>
    /// <param name="surface">What it must touch.</param>
    /// <param name="id">Names the tween that watches the stroke.</param>
    /// <param name="dragged">Told at each drag step whether the two touch.</param>
    /// <param name="rubbed">Told in every frame how far it was rubbed, or 0 when that does not count.</param>
    /// <param name="held">Told when the drag begins and ends.</param>
    private void SetRubbing(InteractObject tool, Node surface, string id, Action<bool> dragged, Action<float> rubbed,
        Action<bool> held)
    {
        Vec2 last = default, current = default;
        bool touching = false, touched = false;
        tool.SetDragEvent(null, Drag, (_, _) => LetGo());

        void Drag(Node node, PointerEvent pointer)
        {
            current = pointer.Position;
            // The drag may have begun before this step was armed.
            if (!Tween.AnyPlaying(id))
            {
                (last, touched) = (current, false);
                held(true);
                Tween.Between(0, 1, 1, _ => Watch()).Yoyo().WithId(id).For(Node);
            }

            touching = InteractUtil.CastCollider2D(tool.TriggerCollider).Exists(hit => hit.Node == surface);
            if (touching)
                Vibrate(LightVibration);
            dragged(touching);
        }

        void Watch()
        {
            var stroke = Vec2.Distance(last, current) / 100;
            var counts = stroke > LeastStroke && touching && touched;
            (last, touched) = (current, touching);
            rubbed(counts ? stroke : 0);
        }

        void LetGo()
        {
            Tween.Kill(id);
            held(false);
        }
    }

    private static void PutAway(InteractObject tool)
    {
        InteractUtil.InterruptEvent(tool, executeUp: true);
        tool.ClearDragEvent();
    }

    private void SetPizzaBaseBind()
    {
        pizzaBase.Interactable = true;
        pizzaBase.Bind += OnTopped;
    }

    private void OnTopped(InteractObject topping)
    {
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
