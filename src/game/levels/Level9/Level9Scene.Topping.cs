/*
 * Builds the third stage: the board with the dough and the pizza on it, the tools, and a tray of
 * toppings. Topping calls Dough and Pizza before it makes the tools, because the pin rubs the
 * dough's skeleton and the ladle paints the sauce canvas. The dough hangs in the basin from the
 * first stage, so that must exist already. Looks for later steps are made here as well and stay
 * hidden until the game code shows them.
 */
namespace Game.Levels;

internal static partial class Level9Scene
{
    private const float PizzaRadius = 2.7f;
    /// <summary>
    /// Names of sprites too: the baked look is found by adding Baked, so a new kind needs both
    /// pictures.
    /// </summary>
    private static readonly string[] Toppings = ["Pepperoni", "Mushroom", "Pepper", "Olive", "Basil"];

    private static void Topping(Level9 level, Node stage)
    {
        stage.Sprite("Dusting", at: (-2.6f, 1.6f), order: OnCounter - 1, angle: 50);
        stage.Sprite("Tomatoes", at: (4.2f, 1.9f), order: OnCounter, scale: 0.8f);
        stage.Sprite("Garlands", at: (4.75f, 7.3f), order: OnWall, scale: 0.75f);
        // Accepts only the dough at first; OnBaked adds the key for the pizza.
        var board = level.pizzaBoard = stage.DropTarget("Board", at: (0, 0.35f), accepts: "Dough", order: 2)
            .Landing(default, order: 20);
        Dough(level, board.Node);
        Pizza(level, board.Node);
        stage.TapHint(at: level.flourBasinObj).Prompting(() => level.sheet.Node.Active, Hesitation);
        level.rollingPin = stage.RollingPin(at: (1.8f, -3.85f), order: 30);
        // The goal is counted in seconds of rubbing, not in distance, which keeps it in step with
        // the rolling animation.
        level.rolling = level.rollingPin.Rubs(level.dough009Ani.Node, Level9.RollingTime, StrokeUnit.Time, Level9.LeastStroke);

        stage.Sprite("SaucePot", at: (2.6f, 4.6f));
        level.tomatoSauce = stage.Draggable("Ladle", at: (2.5f, 4.6f), order: 30);
        // The canvas must not start by itself, as AllowSauce starts it when its step comes.
        level.tomatoSauce.Paints(tip: default, level.tomatoPainter).autoInit = false;
        Grater(level, stage);

        var tray = stage.Sprite("ToppingTray", at: (0, -7.15f)).Node;
        // Three rows of five give the 15 toppings that ToppingsNeeded waits for; change them
        // together.
        for (var i = 0; i < 3 * Toppings.Length; i++)
        {
            var (row, column) = Math.DivRem(i, Toppings.Length);
            // For i = 7, row 1 and column 2 give (0.16, 0.05) from the tray's middle. The middle
            // row is shifted right and the other two left, so the rows look less regular.
            Vec2 at = (2.02f * (column - 2) + (row == 1 ? 0.16f : -0.14f), 1.3f - 1.25f * row);
            var topping = stage.Draggable(Toppings[column], tray.XY + at, key: "Topping", order: 30)
                .States($"{Toppings[column]}Baked");
            // Both looks get the same turn, so a topping doesn't jump when it is baked: row 1,
            // column 2 is turned by 50 - 34 = 16 degrees.
            topping.stateObjs.ForEach(look => look.Turned(50 * row - 17 * column));
            // A small area in the middle decides the contact, so brushing the pizza with a
            // topping's edge is not enough.
            topping.triggerCollider = topping.Node.Area("Middle", default, (0.3f, 0.3f));
            level.ingredients.Add(topping);
        }
    }

    private static void Dough(Level9 level, Node board)
    {
        var dough = level.dough = level.flourBasinObj.Node.Draggable("DoughBall", (0, -0.05f), key: "Dough", order: 5).Hidden();
        (dough.resetParent, dough.QConfig.ScaleRatio) = (true, (1.12f, 0.88f));
        level.pizzaBoard.soundKey = "SFX_Cooking_LV009_Plop";

        const float End = Level9.RollingTime;
        // The ball fades out between 0.3 and 0.9 s over the growing flat dough, whose width and
        // height change by turns until both reach 1 at the end.
        var rolling = new Rig().Part("DoughFlat").Part("DoughBall")
            .Animation("aniPlay", End)
                .Stretch("DoughFlat",
                    (0, 0.5f, 0.4f), (0.7f, 0.72f, 0.56f), (1.5f, 0.7f, 0.82f), (2.4f, 0.92f, 0.84f), (End, 1, 1))
                .Stretch("DoughBall", (0.9f, 1.08f, 1.05f)).Fade("DoughBall", (0.3f, 1), (0.9f, 0));
        level.dough009Ani = board.Skeleton("Rolling", rolling, order: 8, play: "aniPlay").Hidden();
        (level.dough009Ani.Speed, level.dough009Ani.StartsLooping) = (0, false);
        // The collider added below is there for the rolling pin to rub against, and this layer
        // keeps it from catching touches.
        level.dough009Ani.Node.Layer = Layers.IgnoreRaycast;
        level.dough009Ani.Node.Add(new PolygonCollider { Points = Polygon.Ellipse(default, Vec2.All(PizzaRadius)) });
        level.dough009Ani.Node.Dust(at: (0, -1), order: 7);
    }

    private static void Pizza(Level9 level, Node board)
    {
        var outline = Polygon.Ellipse(default, Vec2.All(PizzaRadius));
        var pizza = level.pizza = board.Child("Pizza").AsDraggable<InteractObject>(outline, Level9.PizzaKey).Held(0.9f).Locked();
        var raw = pizza.Node.Sprite("Base").Hidden().Node;
        // The drop zone sits on the raw base's own node, so showing pizzaBase.Node also shows the
        // base. Its radius of 1.8 against 2.7 keeps toppings off the rim.
        level.pizzaBase = raw.Add(new PolygonCollider { Points = Polygon.Ellipse(default, Vec2.All(1.8f)) })
            .AsDropZone<InteractContainer>("Topping", order: 25).Anywhere().Lending();
        level.pizzaBase.Bind += topping => topping.Node.ScaleTo(0.86f, 0.25f).Eased(Ease.OutBack);

        var spread = pizza.Node.Child("Spread");
        level.tomatoPainter = spread.PaintCanvas("Sauce", order: 1, brush: 1.6f, completeAt: 0.85f).Hidden();
        // One picture serves three times, turned by 0, 115 and 230 degrees so that the layers
        // don't coincide. Their number also sets the grating goal.
        for (var layer = 0; layer < 3; layer++)
            level.cheeseStraw.Add(spread.Arrival("Shreds", default, order: 2 + layer).Turned(115 * layer));
        // OnBaked relies on this order: it hides 0 and 1 and shows 2.
        level.pizzaCooking = [raw, spread, pizza.Node.Sprite("Baked").Hidden().Node];
        // Apart from the raw base and the spread, so the toppings stay visible when those two are
        // hidden.
        level.ingredientTrs = pizza.Node.Child("Toppings");
        level.ovenSmoke2 = pizza.Node.Steam(at: (0, 0.6f), width: 3.4f).Hidden().Node;
    }

    private static void Grater(Level9 level, Node stage)
    {
        // Stretches the arm's way out, so that the grater leaves the screen.
        const float Reach = 1.6f;
        stage.Sprite("CheesePaper", at: (-3.6f, -3.5f), order: OnCounter);
        level.cheese = stage.Draggable("Cheese", at: (-3.6f, -3.3f), order: 30).Held(angle: -20);
        // The arm rests at -10 in a parent scaled by 1.6, so it stands 16 units down, and
        // HoldGrater brings it to 0.
        level.moveCatArm = stage.Child("Wings").Scaled(Reach).Child("Arm", at: (0, Level9.ArmOut));
        // Place and size are divided by Reach to undo the parent's scale, so the grater keeps its
        // normal size and stands at (1.1, 2.5) when the arm is in.
        var grater = level.moveCatArm.Sprite("Grater", new Vec2(1.1f, 2.5f) / Reach, order: 50, scale: 1 / Reach, angle: 52);
        level.chopping = grater.Shape().Node;
        // SetCheeseEvent restarts the meter with its own goal, worked out from the number of
        // cheese layers.
        level.grating = level.cheese.Rubs(level.chopping, goal: 1, slowest: Level9.LeastStroke);
        grater.Node.Sprite("Paw", at: (0, -3.1f), order: 51);
        var falling = Fx.Sprinkle with
        {
            Sprites = ["Shred"],
            Rate = 50,
            Area = (2.6f, 0.8f),
            Size = (0.4f, 0.6f),
            Wind = (-1, -1.5f),
            Angle = (0, 360),
        };
        // Hangs on the stage rather than on the arm, so the shreds don't travel with the grater.
        level.cheeseParticle = stage.Emitter("Shreds", at: (0.6f, 2), order: 49, falling).Hidden().Node;
    }
}
