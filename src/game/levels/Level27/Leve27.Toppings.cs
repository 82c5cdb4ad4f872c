using System.Collections;

namespace Game.Levels;

// Stage 3: the stack is dressed. The food places fill in their order, honey from the dipper while one is filled and cream
// from the can while two are; then the fruit, and the other toppings whenever the player likes.
public sealed partial class Leve27
{
    private const float CelebrationTime = 2;
    private const int CelebrationOrder = 10000;

    /// <summary>The result draws the dressed stack at this size, and centred this far above the plate's middle.</summary>
    private const float MadeDishPixels = 55;

    private static readonly Vec2 MadeDishMiddle = (0, 0.9f);

    public readonly BindableProperty<int> foodState = new(0), fruitState = new(0), otherState = new(0);
    public readonly BindableProperty<int> honeyStickState = new(0);

    public List<InteractContainer> foodContainerList = [], fruitContainerList = [], otherContainerList = [];
    public InteractObject honeyStick = null!, honey = null!, pouredHoney = null!;
    public InteractObject cream = null!, pouredCream = null!, plate = null!;
    public Node pointHoneyStick = null!, pointCream = null!;
    public InteractContainer honeyContainer = null!, creamContainer = null!;

    /// <summary>The pancakes stacked on the plate, as drawn: a drizzle anywhere over them, their sides too, goes on.</summary>
    public SpriteRenderer stack = null!;

    private void InitStage3()
    {
        for (var k = 0; k < foodContainerList.Count; k++)
        {
            var filled = k + 1;
            foodContainerList[k].Bind += _ => foodState.Value = filled;
            foodContainerList[k].Interactable = false;
        }

        foodState.Register(OpenFoodPlace, callNow: true);
        foreach (var place in fruitContainerList)
        {
            place.Bind += _ => fruitState.Value++;
            place.Interactable = false;
        }

        foreach (var place in otherContainerList)
            place.Bind += _ => otherState.Value++;

        ActsWithTip(honeyStick, pointHoneyStick, DrizzleHoney, whileFlow: stage3_start);
        ActsWithTip(cream, pointCream, SprayCream, whileFlow: stage3_start);
        cream.SetTouchEvent(() => cream.SwitchState(1), null);
        cream.AfterSpringBack += () => cream.SwitchState(0);
    }

    private IEnumerator DoStage3Flow()
    {
        yield return Wait.Until(() => foodState.Value == foodContainerList.Count);
        fruitContainerList.ForEach(place => place.Interactable = true);
        yield return Wait.Until(() => foodState.Value == foodContainerList.Count
            && fruitState.Value == fruitContainerList.Count && otherState.Value == otherContainerList.Count);
        SetStageState(3);
        ServeMadeDish();
        LevelComplete();
        HideHud();
        ParticleUtil.PlayParticle("Particles/NonUI/Complete03.template", null, false, plate.Position, 1, "Default",
            CelebrationOrder, true);
        PlaySound("SFX_Cooking_LV027_Done");
        yield return Wait.Seconds(CelebrationTime);
    }

    /// <summary>
    /// The result shows the stack as it was dressed: the plate and the pancakes on it, and each topping where it was put,
    /// laid on in the order that the table draws them.
    /// </summary>
    private void ServeMadeDish()
    {
        var middle = plate.Node.XY + MadeDishMiddle;
        var made = Node.Child("MadeStack").Add(new MadeDish { pixelsPerUnit = MadeDishPixels })
            .With(plate.Node, plate.Node.XY - middle);
        var toppings = foodContainerList.Concat(fruitContainerList).Concat(otherContainerList)
            .Select(place => place.InteractObj).OfType<InteractObject>().OrderBy(topping => topping.Order);
        foreach (var topping in toppings)
            made.With(topping.Node, topping.Node.XY - middle);
    }

    private void OpenFoodPlace(int filled)
    {
        if (filled < foodContainerList.Count)
            foodContainerList[filled].Interactable = true;
    }

    /// <summary>With one food place filled: the dipper takes honey in the jar and drizzles it once over the stack.</summary>
    private void DrizzleHoney(Vec2 tip)
    {
        if (foodState.Value != 1)
            return;
        if (honeyStickState.Value <= 0 && Over(tip, honey.polygonCollider))
        {
            honeyStick.SwitchState(1);
            honeyStickState.Value = 1;
            PlaySound("SFX_Cooking_LV027_Dip");
        }
        else if (honeyStickState.Value == 1 && (Over(tip, honeyContainer) || OverStack(tip)))
        {
            honeyStick.SwitchState(0);
            honeyStickState.Value = 2;
            pouredHoney.Node.Active = true;
            pouredHoney.Node.Position = honeyContainer.Node.Position;
            pouredHoney.CastContainer();
            PlaySound("SFX_Cooking_LV027_Honey");
        }
    }

    private bool OverStack(Vec2 tip) =>
        stack.Node.IsShown && Polygon.Contains(stack.Sprite!.Outline, stack.Node.ToLocal(tip.WithZ(0)).XY);

    /// <summary>With two food places filled: the can's nozzle over its place sprays the cream there.</summary>
    private void SprayCream(Vec2 nozzle)
    {
        if (foodState.Value != 2 || creamContainer.InteractObj is not null || !Over(nozzle, creamContainer))
            return;
        pouredCream.Node.Active = true;
        pouredCream.Node.Position = creamContainer.Node.Position;
        pouredCream.CastContainer();
        PlaySound("SFX_Cooking_LV027_CreamSpray");
    }
}
