/*
 * Builds the scenes for mixing, kneading, resting and cutting, and stores the nodes in the fields
 * of Level6 that its steps work with. Food and drop zones find each other by a key, such as
 * "Flour" or "ToCut", so the two strings must match. Most of the order of play lies in Level6;
 * here it shows in the conditions of the hints, which read the level's state to tell when a hand
 * should appear. Kneading calls Resting halfway, because each needs objects that the other makes.
 */
namespace Game.Levels;

internal static partial class Level6Scene
{
    private static readonly Color Water = Color.Hex("#9FD8F2"), FlourDust = Color.Hex("#FFF8EA");

    private static void Mixing(Level6 level, Node stage)
    {
        // The contents are drawn at 9 and 10, while OnCracked puts the eggs at 12 and PutWhiskIn
        // the whisk at 14. A change here has to be matched there.
        const int BowlOrder = 8;
        const float Size = 1.45f;
        // Flour and eggs share one opening, so their zones overlap, and Level6 keeps one of the
        // two closed at a time.
        Vec2 opening = (6, 3.6f);
        // The stage itself is the one node to move, so all that hangs on it leaves in one go at
        // the end of step 1.
        level.step1MoveTrans.Add(stage);
        stage.Sprite("Place_Cloth", at: (0, -5.5f), order: UnderThings).Node.Scale = (1.3f, 1.6f, 1);
        var bowl = stage.Child("Bowl", at: (0, 2.4f));
        bowl.Sprite("Kit_BlueBowl", order: BowlOrder, scale: Size);
        bowl.Sprite("Kit_BlueBowlFront", order: BowlOrder + CookwareWords.FrontWall, scale: Size);
        level.flour001 = bowl.Sprite("FlourHeap", at: (0, -0.4f), order: BowlOrder + 1, scale: 1.1f).Hidden();
        level.flour001.Node.Dust(color: FlourDust);
        // The dough lies over the flour from the start, unseen. Whisk raises its alpha as it
        // lowers the flour's.
        level.flour002 = bowl.Sprite("LV6_Dough001", at: (0, -0.3f), order: BowlOrder + 2, scale: 1.2f).Faded();
        level.flourContainer = bowl.DropZone("ForFlour", default, opening, "Flour").Sounding("SFX_Cooking_LV006_Flour");
        // The parent of this zone is what Level6 takes as the mixing bowl, so it must stay a
        // direct child of the bowl.
        level.eggContainer = bowl.DropZone("Rim", default, opening, "Egg").Landing((-3.3f, 1.1f), angle: 70);
        level.mixerContainer = bowl.DropZone("ForWhisk", default, (3, 1.6f)).Landing((0.55f, -0.2f));
        level.mixParticle = bowl.Sprinkle(at: (0, 1), FlourDust).Hidden().Node;
        level.heartPos001 = bowl.Child("Praise", (0, 1.5f));
        // Empty nodes that give the poses for the first and the second cracked egg. OnCracked
        // treats index 1 as the last, so there have to be two.
        level.eggs = [bowl.Child("FirstEgg", (-0.8f, 2)), bowl.Child("SecondEgg", (0.8f, 1.9f))];

        var flour = stage.OnSaucer("Food_Flour", (-2.5f, -3.9f), "Flour");
        stage.Sprite("Saucer", at: (1.1f, -3.9f));
        level.playAni = [Egg("LeftEgg", (0.55f, -3.5f)), Egg("RightEgg", (1.65f, -3.6f))];
        level.mixerObj = stage.Draggable("Kit_Whisk", (4.1f, -6.6f)).States("Kit_Whisk");
        // The whisk circles this point once PutWhiskIn has changed its drag type.
        level.mixerObj.SetAroundPoint(bowl.Child("Middle", (0, -0.2f)));
        level.FadeEraseController = stage.Wiper(at: (-0.6f, -7.2f));
        (level.dirty001, level.dirty002) = (Spill((-3.2f, -1), 10), Spill((3.2f, -0.9f), 170));

        stage.Points(flour, level.flourContainer);
        stage.Points(level.playAni[0].Obj, level.eggContainer, () => level.playAni[0].Obj.Interactable);
        // The second egg is pointed at only when the first can no longer be taken, so there are
        // never two hands for the eggs at once.
        stage.Points(level.playAni[1].Obj, level.eggContainer,
            () => level.playAni is [{ Obj.Interactable: false }, { Obj.Interactable: true }]);
        // GoBack is off while the whisk is in the bowl, which hides the hint during whisking.
        stage.Points(level.mixerObj, level.mixerContainer, () => level.mixerObj.GoBack);
        // The dough reaches full alpha when whisking ends, so a spill that shows up earlier is not
        // pointed at until then. Each closure has its own spill and stops when that one is wiped.
        foreach (var spill in new[] { level.dirty001, level.dirty002 })
            stage.DragHint(level.FadeEraseController, spill)
                .Prompting(() => level.flour002.Alpha >= 1 && !spill.FadeFinish(), Hesitation);

        PlayAnimationOnceOnBind Egg(string name, Vec2 at) => stage.CrackingEgg(name, at, drop: 2, "SFX_Cooking_LV006_Crack");

        // Not quite clear to begin with, or it would count as wiped.
        FadeArea Spill(Vec2 at, float angle) =>
            stage.Stain("Spill", at, UnderThings + 1, scale: 0.3f, angle).With(it => it.renderer.Alpha = 0.1f);
    }

    private static void Kneading(Level6 level, Node stage)
    {
        Vec2 boardAt = (0, 2.4f), area = (7, 4);
        var board = stage.Child("Board");
        var tools = stage.Child("Tools");
        // The order matters: index 0 is the board and index 1 the tools, and the riders are added
        // by these numbers further down and in Resting.
        level.moveInOut = [board.Sliding(side: 1), tools.Sliding(side: 1)];
        level.heartPos002 = board.Child("Praise", boardAt + (0, 1.5f));
        board.Sprite("Kit_WoodenBoard", boardAt, scale: 1.25f);
        // Only the node is kept, hidden until the flour is due on the board.
        level.flour003 = board.Sprite("FlourDusting", boardAt, order: 1).Hidden().Node;
        level.flour003.Dust(color: FlourDust);
        level.flour004Container = board.DropZone("ForFlour", boardAt, area, "BoardFlour").Sounding("SFX_Cooking_LV006_Flour");
        level.flour002Container = board.DropZone("ForLump", boardAt, area, "Lump").Sounding(PlopSound);
        // All zones of the board have the same place and size, so what a drop does depends on its
        // key and on which zone is open.
        level.SprinklingCanContainer = board.DropZone("ForCan", boardAt, area, "Can", order: 30).Landing((0, 0.4f));
        level.Dough006Container = board.DropZone("ForRolling", boardAt, area, "Rested", order: 5).Sounding(PlopSound).Closed();

        level.doughObj = board.Draggable("LV6_Dough001", boardAt, "Kneaded", scale: 1.1f).Hidden();
        level.doughObj.clickSound = "SFX_Cooking_LV006_Knead";
        level.doughHolder = level.doughObj.Look().Holder();
        // The drops hang on the dough, so they move and hide with it.
        level.sprinklingCan001 = level.doughObj.Node.Sprite("Kit_Drops", at: (-0.7f, 0.2f), order: 2).Faded();
        level.sprinklingCan002 = level.doughObj.Node.Sprite("Kit_Drops", at: (0.7f, 0), order: 2).Faded();

        level.flour004 = tools.OnSaucer("Food_Flour", (-3.5f, -2.1f), "BoardFlour", scale: 0.85f);
        var lump = tools.OnSaucer("LV6_Dough001", (0, -2.1f), "Lump", scale: 0.65f);
        var can = tools.Bottle((3.6f, -1.9f), "Can", Water, "SprinklingCan", seconds: 2.3f, spout: (-1.45f, 0.7f), tilt: 45,
            sound: "SFX_Cooking_Common_PourWater").Obj;
        // The pin has no key, as it is not dropped anywhere: Resting measures how it rubs over the
        // dough.
        level.rollingPin = tools.Draggable("Kit_RollingPin", (0, -8.3f));
        level.moveInOut[1].objs = [level.flour004, lump, can, level.rollingPin];
        // Has to come after the pin, the dough and moveInOut, which Resting uses, and before the
        // hints below, which need the plate, the wrap and the rested dough.
        Resting(level, tools);

        stage.Points(level.flour004, level.flour004Container);
        stage.Points(lump, level.flour002Container);
        stage.Points(can, level.SprinklingCanContainer);
        stage.Points(level.doughObj, level.Dough003Container);
        stage.Points(level.dough006Obj, level.Dough006Container);
        // Taps are asked for while the dough is on show and cannot be dragged yet, but not while
        // the can's zone is open, when water is due instead.
        stage.TapHint(level.doughObj).Prompting(
            () => level.doughObj is { Node.Active: true, CanDrag: false }
                && !level.SprinklingCanContainer.Interactable, Hesitation);
        // A sheet that is pulled off is followed by a fresh one in the box, and that is where the hand goes.
        var wrapping = stage.DragHint(level.plasticWrap, level.plasticWrapAdsorbPos);
        // This condition also has a side effect: it moves the start of the hint to the sheet that
        // can be taken now.
        wrapping.Prompting(() =>
        {
            // No hint before the dough on the plate is fully visible. After that the last sheet
            // that can be touched is taken, and with none left there is no hint.
            if (level.dough004.Alpha < 1 || level.plasticWrap.Node.Parent!.GetAllBelow<InteractObject>()
                    .LastOrDefault(film => film.Interactable && film.Node.Name.StartsWith("Film", StringComparison.Ordinal))
                    is not { } fresh)
                return false;
            wrapping.defStartPos = fresh.Node;
            return true;
        }, Hesitation);
        // The pin is of use once the rested dough lies on the board, which is when its zone is
        // done.
        stage.DragHint(level.rollingPin, level.Dough006Container).Prompting(() => level.Dough006Container.IsDone, Hesitation);
    }

    private static void Resting(Level6 level, Node tools)
    {
        // The dough lies 0.3 above the middle of the plate. The zone, both looks, the place for
        // the wrap and the rested dough all use doughAt, so that they cover each other exactly.
        Vec2 plateAt = (-2.5f, -5.4f), doughAt = plateAt + (0, 0.3f), boxAt = (2.7f, -5.3f);
        tools.Sprite("Saucer", plateAt, scale: 1.4f);
        level.Dough003Container = tools.DropZone("ForResting", doughAt, (4, 2.6f), "Kneaded").Sounding(PlopSound);
        // Two looks of the same dough at one spot, both faded out at first. The second is a little
        // larger and drawn on top.
        level.dough004 = tools.Sprite("LV6_Dough003", doughAt, order: 4, scale: 0.85f).Faded();
        level.dough005 = tools.Sprite("LV6_Dough003", doughAt, order: 5, scale: 0.95f).Faded();
        level.plasticWrapAdsorbPos = tools.Child("OverTheDough", doughAt);

        // The pairs are a time and a value. The sheet grows from 0.3 to 0.6 in 0.6 seconds and to
        // full size at 3, while the lump fades from 0.5 to 1.8 seconds, so one turns into the
        // other with no gap.
        Rig rolled = new Rig().Part("PastaSheet").Part("LV6_Dough003", scale: 1.05f)
            .Animation("aniRoll", 3).Scale("PastaSheet", (0, 0.3f), (0.6f, 0.6f), (3, 1))
                .Stretch("LV6_Dough003", (2, 1.6f, 0.9f)).Fade("LV6_Dough003", (0.5f, 1), (1.8f, 0));
        level.dough006Obj = tools.Handle("RestedDough", doughAt, (3.2f, 2.4f), "Rested", order: 6);
        // The animation is loaded but given speed 0 and no loop below, so the dough rests in its
        // first pose instead of rolling itself out.
        level.dough006Ani = level.dough006Obj.Node.Skeleton("Dough", rolled, play: "aniRoll");
        level.rolling = level.rollingPin.Rubs(level.dough006Obj.Node, Level6.RollTime, StrokeUnit.Time, Level6.SlowestRoll);
        (level.dough006Ani.StartsLooping, level.dough006Ani.Speed) = (false, 0);
        // It slides in locked, and so is not among the riders whose home the slide notes.
        level.Dough003Container.Bind += _ => level.dough006Obj.InitSaveData();
        // The kneaded dough belongs to the board's slider, index 0, and not to the tools.
        level.moveInOut[0].objs.Add(level.doughObj);

        tools.Sprite("FilmBox", boxAt);
        // The sheet starts locked, and does not spring back when let go, as goBack is turned off
        // below.
        var film = level.plasticWrap = tools.Handle("Film", boxAt, (4, 2.2f)).Locked();
        (film.goBack, film.hasEffect, film.beginDragSound) = (false, false, "SFX_Cooking_LV006_Film");
        // Three looks of the sheet. At first the edge sticking out of the box is shown, and the
        // flat and wrapped ones are hidden.
        film.stateObjs =
        [
            film.Node.Sprite("FilmFlat").Hidden().Node, film.Node.Sprite("FilmWrapped").Hidden().Node,
            film.Node.Sprite("FilmEdge").Node,
        ];
    }

    private static void Cutting(Level6 level, Node stage)
    {
        Vec2 boardAt = (-0.9f, 2.4f);
        // The board takes the key "ToCut", which the pasta sheet and the foods from the plates
        // share, so one container serves them all.
        var board = stage.ChoppingBoard(boardAt, accepts: "ToCut", knifeAt: (4.2f, 2.2f), scale: 1.1f);
        level.cutContainer = board.container;
        stage.ChoppingHints(board, Hesitation);
        level.dough007Obj = stage.Draggable("PastaSheet", boardAt, "ToCut").Locked();
        // The sheet takes eight taps, and what is left after the last is the ribbons, which the
        // tray takes by their own key.
        var ribbons = level.dough007Obj.Chops("Ribbons", "Ribbons", Color.Hex("#FFE3A0"), taps: 8).CutFinishObj;

        stage.Sprite("Place_Cloth", at: (0, -5.1f), order: UnderThings, scale: 1.3f);
        var tray = stage.Child("Tray");
        level.plateMove = tray.Sliding(side: -1);
        level.noodleContainer = tray.DropTarget("Kit_WoodenTray", (0, -4.8f), "Ribbons", scale: 1.1f).Landing(default, 0.8f);
        level.noodleContainer.Ghost("Ribbons");
        level.noodleContainer.Bind += _ => level.PlaySound(SlideSound);
        // The hand appears once the ribbons are cut, shown and free of any container, and goes
        // when the tray has them.
        stage.DragHint(ribbons, level.noodleContainer).Prompting(() => ribbons is { Interactable: true, Container: null }
            && ribbons.Node.IsShown && !level.noodleContainer.IsDone, Hesitation);

        Plate("Food_Tomato", "Food_TomatoDiced", (-2.6f, -3.2f))
            .Chops("Food_TomatoDiced", "Food_TomatoDiced", Color.Hex("#E8594A"));
        Plate("Food_OnionPeeled", "Food_OnionDiced", (2.6f, -3.2f)).Chops("Food_OnionDiced", "Food_OnionDiced", FlourDust);
        // The calls of Plate fix the order of the plates: tomato, onion, beef, mint. Delays and
        // hints both follow it.
        Plate("Beef", "MincedBeef", (-2.6f, -7)).Chops("MincedBeef", "MincedBeef", Color.Hex("#E27A78"));
        // The mint is not chopped. The plate takes back a different key, LV6_Mint004, so a ghost
        // is named separately to show the tip.
        level.mintObj = Plate("MintTip", "LV6_Mint004", (2.6f, -7), ghost: "MintTip");
        level.mintObj.clickSound = "SFX_Cooking_LV006_Pluck";
        level.mintObj.Look().Order = 31;
        // Gives the touch area by hand, an ellipse with radii 1.6 and 1.2.
        level.mintObj.polygonCollider.Points = Polygon.Ellipse(default, (1.6f, 1.2f));
        // Three stems fan out at 30, just under the tip at 31.
        foreach (var angle in new[] { -60, 60, 0 })
            level.mintObj.Node.Sprite("MintStem", order: 30, angle: angle);
        // The hint asks for taps for as long as the mint cannot be dragged.
        stage.TapHint(level.mintObj).Prompting(() => !level.mintObj.CanDrag, Hesitation);

        // Makes a hidden plate with its food. The food goes out under the key "ToCut", and the
        // saucer accepts the key in takes, so it gets the cut food back and not the whole one.
        InteractObject Plate(string whole, string takes, Vec2 at, string? ghost = null)
        {
            var group = stage.Child($"{whole}Plate").Hidden();
            // The count is read before this plate is added, so the plates start at 0.3, 0.4, 0.5
            // and 0.6 seconds, one after the other.
            var slide = group.Sliding(side: 1).With(it => (it.AutoStart, it.InDelay) = (true, 0.3f + 0.1f * level.plates.Count));
            var place = group.DropTarget("Saucer", at, takes, scale: 1.4f).Landing((0, 0.2f)).Bouncy();
            var food = group.Draggable(whole, at + (0, 0.3f), "ToCut", scale: 1.2f);
            var shadow = place.Ghost(ghost ?? takes, 1.2f).Hidden();
            // The outline of what belongs on the saucer appears when the food is bound, unless the
            // saucer is already filled.
            food.Bind += _ => shadow.Node.Active = !place.IsDone;
            // The food must be the first rider, because IsUntouched looks at objs[0].
            slide.objs.Add(food);
            level.plates.Add(slide);
            level.platesContainers.Add(place);
            // Of the plates still untouched, the first in the list gets the hand. Once its food
            // has left, Find moves on to the next.
            stage.Points(food, level.cutContainer, () => food.Node.IsWithin(group) && level.plates.Find(IsUntouched) == slide);
            return food;
        }

        static bool IsUntouched(MoveInOutScreenController plate) => plate.Node.Active && plate.objs[0].Node.IsWithin(plate.Node);
    }
}
