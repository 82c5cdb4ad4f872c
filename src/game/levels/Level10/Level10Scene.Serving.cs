/*
 * Lays out two steps of the sushi bar, creating sprites, draggables, drop zones and hints under a
 * step node and handing the ones the game needs to fields of the Level10 object. Rolling sets up
 * the counter, the roll places and the three layer tools, and calls Mat for the masked mat with
 * its layers, filling rows and roll handle. Packing sets up the box with its plates, dishes, lid
 * and wrapping. Later behaviour hangs on the lambdas given to hints and events, which read the
 * level's state each time they are called.
 */
namespace Game.Levels;

internal static partial class Level10Scene
{
    /// <summary>
    /// Also the number of portions on each filling plate and of rows in the box. The position
    /// formulas below are centred for three, so another count needs new positions too.
    /// </summary>
    private const int Rolls = 3;
    /// <summary>
    /// Keys given both to a draggable and to the drop zone meant for it, so the two sides must use
    /// the same one.
    /// </summary>
    private const string Roll = "Roll", Sushi = "Sushi";

    private static void Rolling(Level10 level, Node step)
    {
        SushiBar(step, edge: 6.1f, lanternsAt: 8.1f, lanternScale: 0.55f);
        step.Sprite("TeaCup", at: (-4.5f, 0.8f), order: UnderThings);
        step.Sprite("Chopsticks", at: (4.5f, -0.3f), order: UnderThings);
        // Must come before the layer hints at the end of this method: they aim at level.nori002,
        // which Mat creates.
        Mat(level, step);
        for (var i = 0; i < Rolls; i++)
        {
            // Gives x = -3.5, 0 and 3.5 for i = 0, 1 and 2.
            var at = new Vec2(3.5f * (i - 1), 4.3f);
            step.Sprite("Geta", at);
            var place = step.DropZone("RollPlace", at, (3.2f, 2.2f), Roll).Showing(1).Bouncy()
                .Sounding("SFX_Cooking_LV010_Slice");
            var roll = step.Draggable("Roll", at: (0, 0.6f), Roll, order: 40).States("Pieces").Hidden();
            place.Node.Twinkle(width: 2.4f);
            // Place and roll are added in the same pass, so equal indices in suShiContainers and
            // suShi belong together. Both start hidden.
            level.suShiContainers.Add(place.Hidden());
            level.suShi.Add(roll);
            // The lambda holds this pass's own roll and place, so each hint waits until its roll
            // has been shown and stops once its place is done.
            step.DragHint(roll, place).Prompting(() => roll.Node.Active && !place.IsDone, Hesitation);
        }

        step.Sprite("NoriStack", at: (-3.8f, -7.6f));
        level.nori002Obj = step.Draggable("NoriTop", at: (-3.8f, -7.5f)).States("NoriHeld").With(nori => nori.goBack = false);
        var tub = step.Child("Tub", at: (0, -7.2f));
        tub.Sprite("Tub");
        level.ricePot003 = tub.Sprite("TubRice", order: 1).Node;
        tub.Sprite("TubFront", order: 2);
        level.riceSpoonObj = step.Draggable("Paddle", at: (0.3f, -6.9f)).States("Paddle");
        // The scoop hangs under the paddle's look at index 1, so States has to be called on the
        // paddle first, and the scoop shows with that look.
        level.rice001 = level.riceSpoonObj.stateObjs[1].Sprite("RiceScoop", order: 1).Node;
        step.Sprite("LeafDish", at: (3.8f, -7.7f));
        step.Sprite("WasabiPaste", at: (3.8f, -7.6f), order: 1, scale: 0.9f);
        level.wasabiPaste003Obj = step.Draggable("WasabiPaste", at: (3.8f, -7.6f)).States("WasabiDab");

        // The order is a rule: an index here is compared with level.makeStep, so nori is step 0,
        // rice 1 and wasabi 2. A tool is hinted at only during its own step, and the target is the
        // nori layer for all three.
        InteractObject[] layers = [level.nori002Obj, level.riceSpoonObj, level.wasabiPaste003Obj];
        foreach (var (makeStep, layer) in layers.Index())
            step.DragHint(layer, level.nori002).Prompting(() => level.makeStep == makeStep, Hesitation);
    }

    private static void Mat(Level10 level, Node step)
    {
        var middle = new Vec2(0, -0.4f);
        // The mask's window is a child of this node, so moving level.mask moves the window over
        // whatever was marked InsideMask. The node starts at the same MatBottom as the roll handle
        // below.
        level.mask = step.Child("Unrolled", at: (0, Level10.MatBottom));
        level.mask.Mask((8, 6), at: (0, 2.9f));
        step.Sprite("BambooMat", middle).InsideMask();
        // The three layers are in place from the start but faded; orders 1 to 3 stack them over
        // the mat.
        level.nori002 = step.Sprite("Nori", middle, order: 1).Faded().InsideMask();
        level.rice002 = step.Sprite("RiceLayer", middle, order: 2).Faded().InsideMask();
        level.wasabiPaste004 = step.Sprite("WasabiLayer", middle, order: 3).Faded().InsideMask();
        foreach (var (i, filling) in Fillings.Index())
        {
            // Four plates in a row: x = -3.9, -1.3, 1.3 and 3.9.
            var at = new Vec2(-3.9f + 2.6f * i, -4.7f);
            step.Sprite("SmallPlate", at);
            // The four zones cover the same area of the mat, so the filling's key tells them
            // apart, not where it is dropped. The landing offset spreads the rows upward (-1.1,
            // -0.48, 0.14, 0.76), while the order falls from 8 to 5, so a lower row overlaps the
            // one above it.
            var place = step.DropZone($"{filling}Row", middle, (6, 4), filling, order: 8 - i);
            level.matContainers.Add(place.Landing((0, -1.1f + 0.62f * i)).Showing(1));
            var portions = new List<InteractObject>();
            // Set 0 sits highest on the plate at 0.42 and set 2 lowest at -0.18, but the orders 20
            // to 22 put the later ones in front, so the end of the list is the top of the stack.
            for (var set = 0; set < Rolls; set++)
                portions.Add(step.Draggable($"{filling}Portion", at + Vec2.Up * (0.42f - 0.3f * set), filling, order: 20 + set)
                    .States($"{filling}Strip"));
            // The hand takes the portion on top of the plate's stack.
            var hint = step.DragHint(portions[^1], place);
            // Find returns the first waiting row, so one filling is hinted at a time, in the order
            // of Fillings. AimAtTop has a side effect and stands last, so it runs just for that
            // row.
            hint.Prompting(() => level.matContainers.Find(Waits) == place && AimAtTop(), Hesitation);

            // Searches from the top of the stack for a portion that is shown and not yet in a
            // container, and starts the hint there. With none left it returns false, which keeps
            // the hint away.
            bool AimAtTop()
            {
                if (portions.FindLast(portion => portion.Node.Active && portion.Container is null) is not { } top)
                    return false;
                hint.defStartPos = top.Node;
                return true;
            }
        }

        level.sushiMat = step.Sprite("RollArrows", at: (0, 0.6f), order: 15).InsideMask().Hidden().Node;
        var handle = level.sushiMatDragObj = step.Draggable("MatRoll", at: (0, Level10.MatBottom), order: 30).Held(1);
        (handle.dragType, handle.goBack) = (DragType.FollowFingerYAxis, false);
        handle.HeldAnywhere().Hidden();
        // FarEdge has no picture; it gives the hint a point to drag towards. The hint waits for
        // the arrows, which start hidden.
        step.DragHint(handle, step.Child("FarEdge", at: (0, 2.4f))).Prompting(() => level.sushiMat.Active);

        static bool Waits(InteractContainer place) => place is { Interactable: true, IsDone: false };
    }

    private static void Packing(Level10 level, Node step)
    {
        const float Edge = 2.6f;
        SushiBar(step, Edge, lanternsAt: 8.6f, lanternScale: 1);
        step.Sprite("Noren", at: (0, 9.6f), order: OnWall + 2);
        var cat = step.CatAtCounter(Coat.Mochi, (0, Edge), PlaceWords.CounterOrder, scale: 0.9f);
        var box = step.Child("Box", at: (0, -1.3f));
        box.Sprite("Box");
        level.suShiContainer = box.DropZone("Tray", default, (7.6f, 4.6f), Sushi);
        // Rows at y = 1.45, 0.15 and -1.15, hidden at first, with each lower row drawn in front of
        // the one above.
        level.boxSuShi = [.. Enumerable.Range(0, Rolls).Select(row =>
            box.Sprite("BoxRow", at: (-1.05f, 1.45f - 1.3f * row), order: 1 + row).Hidden().Node)];
        var dishes = new List<(InteractObject Dish, InteractContainer Place)>();
        foreach (var (i, sauce) in new[] { "SoyDish", "GingerDish" }.Index())
        {
            // Both zones are as large as the tray, so a dish can be dropped anywhere over the box
            // and still lands in its own corner, at y = 1.15 or -0.9. The place must be added
            // before the next statement, which pairs the dish with the last one in the list.
            level.sauceContainers.Add(box.DropZone($"{sauce}Place", default, (7.6f, 4.6f), sauce, order: 6)
                .Landing((2.75f, 1.15f - 2.05f * i), scale: 0.8f).Bouncy());
            dishes.Add((step.Draggable(sauce, at: (-1.6f + 3.2f * i, -8.3f), sauce, scale: 1.25f), level.sauceContainers[^1]));
        }

        level.plateSuShi001 = step.Draggable("SushiPlate", at: (0, -6.2f), Sushi, order: 22);
        level.plateSuShi002 = step.Draggable("SushiPlate", at: (-3, -5.7f), Sushi);
        level.plateSuShi003 = step.Draggable("SushiPlate", at: (3, -5.7f), Sushi);
        var top = box.DropZone("Top", default, (7.6f, 4.6f), Lid, order: 30).Bouncy();
        // Starts a full ScreenWidth to the right; the BoxLidMoveIn track slides it to x = 0.
        level.boxLid = step.Draggable("BoxLid", at: (ScreenWidth, -6.7f), Lid).Held(1.03f);
        level.sequencer.Add("BoxLidMoveIn").Play(cat, "aniSurprise").Sound("SFX_Cooking_LV010_Slide").MoveX(level.boxLid, 0, 0.7f)
            .Play(cat, "aniIdle", loop: true);

        level.packObj = box.Child("Pack").Tappable("Wrapped", at: (0, -14), order: 40).States("Unwrapped");
        level.packObj.clickSound = "SFX_Cooking_LV001_Mew";
        var party = step.Child("Party", at: (0, 3)).Hidden();
        // The cat sits high in this shop, so the confetti bursts above it and the hearts rise beside it, not over its face.
        party.Confetti(at: (0, 4.4f));
        party.Hearts(at: (-3.4f, 0.5f));
        party.Hearts(at: (3.4f, 0.5f));
        party.Twinkle(at: (0, -4), width: 7);
        // Starts by itself once the hidden party node is made active, which the OnSwitch handler
        // below does when the pack changes its look.
        party.Tracks(AutoplayType.WhenEnabled).Add("Cheer").Play(cat, "aniHappy", loop: true);
        level.packObj.OnSwitch += _ => party.Active = true;

        // The rolls go in one plate at a time, then the two dishes into their corners.
        InteractObject[] plates = [level.plateSuShi001, level.plateSuShi002, level.plateSuShi003];
        // Points at the first plate that is shown and can be moved, then at the first dish whose
        // place is not done. When the dishes are done, Find gives a pair of nulls, the pattern
        // fails and the guide gets null.
        step.Guide(() => Array.Find(plates, plate => plate.Node.Active && plate.Interactable) is { } plate
            ? (plate.Node, box)
            : dishes.Find(dish => !dish.Place.IsDone) is ({ } dish, { } place) ? (dish.Node, place.Node) : null, Hesitation);
        step.DragHint(level.boxLid, top).Prompting(() => level.boxLid.Interactable, Hesitation);
        step.TapHint(level.packObj).Prompting(() => level.packObj.Interactable, 1);
    }
}
