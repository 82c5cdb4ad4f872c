/*
 * Builds the frying and serving stages and hands their nodes to the Level7 fields that the script
 * works with. Things and places are paired by key: the starched heap goes into the oil zone, the
 * fries into the carton, and the salt, parsley and sauces into zones that list their keys.
 * Pictures for later moments are made here too and start hidden, faded or at zero scale. The hints
 * are conditions polled during play, so they read the level's state at that moment.
 */
namespace Game.Levels;

internal static partial class Level7Scene
{
    private const string Fries = "Fries", Sauces = "Ketchup Mayonnaise";

    private static void Frying(Level7 level, Node stage)
    {
        Node main = stage.Child("Main"), scooping = stage.Child("Scooping").Hidden();
        level.stage5MoveTrs = [main, stage.Child("Gone"), scooping];
        main.Sprite("Runner", at: (0, -5.2f), order: UnderThings);
        main.Sprite("Food_Parsley", at: (-3.9f, -7.9f), order: UnderThings + 1, angle: 20);
        main.Sprite("Food_Garlic", at: (-2, -7.9f), order: UnderThings + 1, scale: 0.8f);
        var hob = main.Stove(at: (0, 2));
        (level.oilStoveSwitch, level.oilCloseSwitch, level.oilOpenSwitch) = (hob.Switch, hob.CloseSwitch, hob.OpenSwitch);
        (level.oilCloseStove, level.oilOpenStove) = (hob.CloseStove, hob.OpenStove);
        var pan = level.oilContainer = hob.Node.Vessel("Kit_Pan", Hob.PanAt, "Oil").Showing(1).Scolding()
            .Landing((0, -0.2f), order: 30);
        level.shakePot = pan.Node;
        level.redPot = pan.Filling(Color.Hex("#C4523F")).Faded();
        // At scale 0 the oil is invisible until the script enlarges it, and the extra order draws
        // it above the red filling.
        level.oilPicture = pan.Filling(Color.Hex("#F2A52E")).With(oil => oil.Order++).Node.Scaled(0);
        level.potatoes5Con = pan.Node.DropZone("InOil", default, (5.6f, 3), Starched, order: 6).Landing((0, -0.1f), 1.1f);
        level.oilPotato = [.. Threesome.Select(at => pan.Node.Sprite("SticksFried", at - Vec2.Up * 0.15f, 4).Faded().Node)];
        // The fizz is the first child given to each sprite, and the Bind handler below reaches it
        // as Children[0], so no other child may be added before it.
        level.oilPotato.ForEach(fries => fries.Skeleton("Fizz", Simmer(), order: 7, scale: 0.6f, play: "aniIdle").Hidden());
        var sizzle = pan.Node.Sizzle(width: 4).Hidden().Node;
        level.potatoes5Con.Bind += _ =>
        {
            sizzle.Active = true;
            level.oilPotato.ForEach(fries => fries.Children[0].Active = true);
        };
        level.oilKettle = Pourer(main, "Oil", at: (3.2f, -5.2f), Color.Hex("#FFCE45"), "SFX_Cooking_Common_PourOil");

        level.finPotatoPlate = scooping.Child("FriesPlate", (-1.9f, -5));
        level.finPotatoPlate.Sprite("DinerPlate", scale: 0.95f);
        level.finPotato = level.finPotatoPlate.Handle(Fries, (0, 0.15f), (4.6f, 2.6f), Fries).Locked();
        var heap = level.finPotato.Node.Child("Heap");
        // Three hidden portions wait in the heap, drawn closer together than in the pan: (-1.15,
        // -0.3) becomes (-0.805, -0.21).
        level.stovePotato = [.. Threesome.Select((at, i) => heap.Sprite("SticksFried", at * 0.7f, i, 0.8f).Hidden().Node)];
        // The position in this list is the state number: 0 is the loose heap and 1 the standing
        // fries.
        level.finPotato.stateObjs = [heap, level.finPotato.Node.Sprite("FriesStanding").Hidden().Node];
        level.oilStrainerObj = scooping.Scoop("Strainer", at: (3.1f, -4), reach: 1.7f);
        level.oilStrainerObj.AddContactObj(level.oilPotato[0]);
        level.strainerPotato = level.oilStrainerObj.container.Sprite("SticksFried", scale: 0.85f).Hidden().Node;

        // One tap hint serves both ends of frying. While the closed stove is showing it prompts at
        // step 0, and otherwise at step 5, when the script lets the fire be put out.
        stage.TapHint(hob.Switch)
            .Prompting(() => hob.CloseStove.Active ? level.StepIndex == 0 : level.StepIndex == 5, Hesitation);
        level.Nudge(stage, level.oilStrainerObj, pan, step: 4);
    }

    private static void Serving(Level7 level, Node stage)
    {
        stage.Child("PlateHolder");
        var tray = level.bigSlot = stage.Child("Tray", (0, 1.4f));
        tray.Sprite("ServingTray", at: (0, -0.6f), order: -10);
        level.finPlate = tray.Vessel("Carton", at: (-1.1f, 0.9f), Fries).Showing(1).Bouncy();
        var carton = level.finPlate.Node;
        level.finPicture =
            [carton, carton.Sprite("SaltGrains", order: 7).Faded().Node, carton.Sprite("ParsleyFlakes", order: 8).Faded().Node];
        level.saltCon = OverFries(carton, "Salt");
        level.parsleyCon = OverFries(carton, "Parsley");
        // The dishes overlap in depth by order: the first uses 1 and 2, the second 12 and 13, so
        // the lower dish is drawn in front.
        level.plate1 = Dish(tray, at: (2.3f, 0.1f), order: 1);
        level.plate2 = Dish(tray, at: (1.7f, -1.5f), order: 12);
        level.plate3 = stage.DropTarget("Milkshake", at: (4.3f, 4.6f), $"{Sauces} Salt Parsley", order: -15).Scolding();

        (level.saltShaker, level.saltSequencer) = Shaker(stage, "Salt", at: (-3.9f, -7.6f), Color.White);
        (level.parsleyBottle, level.parsleySequencer) = Shaker(stage, "Parsley", at: (-1.4f, -7.6f), Color.Hex("#4F9E45"));
        level.ketchupBottle = Pourer(stage, "Ketchup", at: (1.3f, -7.3f), Color.Hex("#D8392C"), "SFX_Cooking_LV007_Squeeze");
        level.mayonnaiseBottle =
            Pourer(stage, "Mayonnaise", at: (3.9f, -7.3f), Color.Hex("#FFE9A8"), "SFX_Cooking_LV007_Squeeze");

        // The fries into their carton, salt and parsley over them, and the two sauces into the dishes, in that order.
        (InteractObject Thing, InteractContainer? Place)[]? moves = null;
        // A null place stands for a dish chosen at each poll: the first while it is interactable,
        // then the second. The table itself is built once, at the first poll. A move is skipped
        // when its thing is hidden, locked or already in a container, or when its place is closed
        // or done.
        stage.NudgeEach(() =>
        {
            moves ??=
            [
                (level.finPotato, level.finPlate), (level.saltShaker, level.saltCon), (level.parsleyBottle, level.parsleyCon),
                (level.ketchupBottle, null), (level.mayonnaiseBottle, null),
            ];
            foreach (var (thing, fixedPlace) in moves)
            {
                var place = fixedPlace ?? (level.plate1.Interactable ? level.plate1 : level.plate2);
                if (thing is { Interactable: true, Container: null } && thing.Node.IsShown && place.Interactable && !place.IsDone)
                    return (thing.Node, place.Node);
            }

            return null;
        });

        var guest = stage.Cat(Coat.Smokey, at: (0, -9.3f), order: 40, scale: 0.95f).Hidden();
        var confetti = stage.Confetti(at: (0, 3)).Hidden();
        level.applause = stage.Tracks();
        level.applause.Add("Applause").Wait(0.4f).Show(guest).SlideIn(guest, from: (0, -16), 0.5f).Show(confetti)
            .Sound("SFX_Cooking_Common_Cat").Play(guest, "aniHappy", loop: true);
    }

    /// <summary>
    /// The salt and parsley zones cover the same area of the carton, so the key alone decides which
    /// of them accepts a shaker.
    /// </summary>
    private static InteractContainer OverFries(Node carton, string key) =>
        carton.DropZone($"For{key}", (0, 0.4f), (4, 4.6f), key, order: 30).Landing((0, 2.3f)).Scolding();

    /// <summary>
    /// The drop area follows the outline of the dish sprite rather than a box. Both dips lie on the
    /// dish from the start, faded, so either sauce can be shown in it.
    /// </summary>
    private static InteractContainer Dish(Node tray, Vec2 at, int order)
    {
        var dish = tray.Child("Dish", at);
        dish.Sprite("Dish", order: order);
        dish.Sprite("DipKetchup", order: order + 1).Faded();
        dish.Sprite("DipMayonnaise", order: order + 1).Faded();
        return dish.Add(new PolygonCollider { Points = Sprites.Get("Dish").Outline }).AsDropZone<InteractContainer>(Sauces, 30)
            .Showing(1);
    }

    private static (InteractObject, MotionSequencerController) Shaker(Node stage, string sprite, Vec2 at, Color grains)
    {
        const int Shakes = 12;
        var shaker = stage.Draggable(sprite, at, sprite);
        var wrist = shaker.Node.Child("Shaking");
        wrist.Sprite(sprite, at: (0.8f, 1.2f), angle: 135);
        wrist.Sprinkle(at: (0, 0.4f), grains);
        var tracks = shaker.Node.Tracks();
        var shake = tracks.Add("Sprinkle");
        // Even turns move the wrist to (-0.3, -0.3) and odd ones bring it back to zero. Twelve is
        // an even count, so the wrist ends at rest after SprinkleTime in all; an odd count would
        // leave it displaced.
        for (var i = 0; i < Shakes; i++)
            shake.Move(wrist, i % 2 == 0 ? new Vec2(-0.3f, -0.3f) : Vec2.Zero, Level7.SprinkleTime / Shakes);
        return (Working(shaker, wrist, "SFX_Cooking_Common_SprinkleSeasoning"), tracks);
    }
}
