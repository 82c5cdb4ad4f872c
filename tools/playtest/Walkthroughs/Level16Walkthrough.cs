/*
 * Plays the apple pie level from shaking the tree to feeding the cat, by gestures whose success is
 * read from the level. Orchard, Mixer and Press each end by waiting for the next StageIndex, 2, 3
 * and 4; after that progress is followed through the entries of stage4Steps, until Cut leads to
 * stage 5. Crust and Bake share IntoOvenAndBake, and the first bake is left running while the pot
 * is filled and stirred, to be collected in Pour. No state is held here, so the methods must be
 * called in Play's order. Waits between stages also require Global.BlockInteract to be off, since
 * a current stage may not yet take input.
 */
using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>Apple pie, from the tree to the cat.</summary>
public sealed class Level16Walkthrough : Walkthrough<Level16>
{
    public override void Play(Player player, Level16 level)
    {
        Orchard(player, level);
        Mixer(player, level);
        Press(player, level);
        Crust(player, level);
        FillPot(player, level);
        player.WaitUntil(() => level.CurrentStage == level.stage4Steps[2] && !Global.BlockInteract, what: "the stir");
        Stir(player, level);
        Pour(player, level);
        Top(player, level);
        Glaze(player, level);
        player.WaitUntil(() => level.CurrentStage == level.stage4Steps[4] && !Global.BlockInteract, what: "the oven");
        Bake(player, level);
        Cut(player, level);
        player.WaitUntil(() => level.StageIndex == 5 && level.fork.Interactable && !Global.BlockInteract, what: "the cat");
        Feed(player, level);
    }

    /// <summary>
    /// Shakes the apples down and then tosses them one at a time, counting progress by ApplesPlaced
    /// and not by which apple was thrown.
    /// </summary>
    public static void Orchard(Player player, Level16 level)
    {
        player.Tap(level.treeClickEvent, until: () => level.StepIndex >= 1);
        player.WaitUntil(() => level.StepIndex >= 2, what: "the cat's surprise");
        for (var shake = 1; shake <= 3; shake++)
        {
            var done = shake;
            // On shakes 1 and 2 only ApplesDown ends the tap early. On shake 3, StepIndex above 2
            // is accepted as well, because done is then 3.
            player.Tap(level.treeClickEvent, until: () => level.ApplesDown || level.StepIndex > 2 && done == 3);
        }

        for (var i = 0; i < level.apples.Count; i++)
        {
            // The count to reach on this pass: with i at 0 it is 1, with i at 1 it is 2. An apple
            // that got placed without a toss therefore still counts.
            var placed = i + 1;
            static bool Ready(InteractObject apple) => apple.Interactable && apple.CanDrag;
            player.WaitUntil(() => level.apples.Exists(Ready) || level.ApplesPlaced >= placed, what: "an apple to land");
            var apple = level.apples.Find(Ready);
            // The wait can end because enough apples are placed while none is ready. Find then
            // gives null and the pass has nothing to toss.
            if (apple is not null)
                player.Toss(apple, toward: (1, 1), until: () => level.ApplesPlaced >= placed);
        }

        player.WaitUntil(() => level.StageIndex == 2 && !Global.BlockInteract, what: "the mixer");
    }

    /// <summary>
    /// Each jar is closed before the next is opened, and the mixer is opened a second time after
    /// mixing to take the dough out.
    /// </summary>
    public static void Mixer(Player player, Level16 level)
    {
        OpenMixer(player, level, "LidAside");
        Season(player, level, salt: false);
        player.Drag(level.sugarLidObj, level.sugarLid, until: () => !level.SugarJarOpen);
        Season(player, level, salt: true);
        player.Drag(level.saltLidObj, level.saltLid, until: () => !level.SaltJarOpen);
        WaterFlourAndButter(player, level);
        RunMixer(player, level);
        OpenMixer(player, level, "LidAside2");
        player.Drag(level.doughBall, level.doughBallContainer, until: () => level.doughBall.Container is not null);
        CloseMixer(player, level);
        player.WaitUntil(() => level.StageIndex == 3 && !Global.BlockInteract, what: "the press");
    }

    /// <summary>
    /// The name picks the spot under stage2 where the lid is laid down. It must exist there, as the
    /// result of Find is used without a null check.
    /// </summary>
    public static void OpenMixer(Player player, Level16 level, string aside) =>
        player.DragTo(level.mixLidObj, level.stage2.Find(aside)!, until: () => level.MixerOpen);

    /// <summary>
    /// Closing the lid over the emptied mixer can end the stage, so a StageIndex above 2 counts as
    /// closed too.
    /// </summary>
    public static void CloseMixer(Player player, Level16 level) =>
        player.Drag(level.mixLidObj, level.mixLid, until: () => !level.MixerOpen || level.StageIndex > 2);

    /// <summary>Opens the sugar or the salt jar, and spoons its seasoning into the mixer.</summary>
    public static void Season(Player player, Level16 level, bool salt)
    {
        var (lid, seat, aside) = salt ? (level.saltLidObj, level.saltLid, "SaltLidAside")
            : (level.sugarLidObj, level.sugarLid, "SugarLidAside");
        player.DragTo(lid, level.stage2.Find(aside)!, until: () => salt ? level.SaltJarOpen : level.SugarJarOpen);
        var spoon = level.spoon1;
        // The spoon's tip is led from the jar to the mixer slot. Both conditions are needed: the
        // seasoning must be in, and the spoon must be empty again for its next load.
        player.Carry(spoon, [seat.Node, level.sugarSaltSlot], tip: Level16.Tip(spoon),
            until: () => (salt ? level.HasSalt : level.HasSugar) && !level.SpoonHasSeasoning);
        // The same spoon serves both jars, so it has to be back at rest before it is picked up
        // again.
        player.WaitUntil(() => !spoon.IsSpringingBack);
    }

    public static void WaterFlourAndButter(Player player, Level16 level)
    {
        // Water goes through the same slot as sugar and salt but with its own spoon, and the third
        // mixing picture shows that it arrived.
        player.Carry(level.spoon2, [level.waterSlot, level.sugarSaltSlot], tip: Level16.Tip(level.spoon2),
            until: () => level.mixPictures[2].Active);
        player.WaitUntil(() => !level.spoon2.IsSpringingBack);
        foreach (var name in (ReadOnlySpan<string>)["Flour", "Butter"])
        {
            var food = level.stage2.Find(name)!.Require<InteractObject>();
            // A food that has stopped being interactable is accepted as well as one sitting in a
            // container, so a food already used up does not hold the drag.
            player.Drag(food, level.mixContainer, until: () => food.Container is not null || !food.Interactable);
        }

        // The five are sugar, salt, water, flour and butter, so this needs Season to have run for
        // both jars.
        player.WaitUntil(() => level.StepIndex >= 5, what: "five things in the mixer");
    }

    public static void RunMixer(Player player, Level16 level)
    {
        CloseMixer(player, level);
        // Either sign shows that the switch took. The result itself is awaited separately on the
        // next line, with its own limit of 6 seconds.
        player.Tap(level.mixerSwitch, until: () => level.StepIndex >= 6 || !level.mixer.Active);
        player.WaitUntil(() => level.Mixed, seconds: 6, what: "the mixer");
    }

    /// <summary>
    /// Takes the two dough halves through the press in turn. Each must be on the plate before the
    /// other is started, because they share the roller.
    /// </summary>
    public static void Press(Player player, Level16 level)
    {
        foreach (var half in new[] { level.smallBall1, level.smallBall2 })
        {
            player.WaitUntil(() => half.Interactable, what: "the dough half");
            player.Drag(half, level.rollerLidContainer, until: () => half.Container == level.rollerLidContainer);
            player.WaitUntil(() => level.roller.Interactable);
            var gear = level.rollerMove;
            // The turning is finished when the half's key has changed to CrustKey, however many
            // sweeps of the handle that takes.
            player.Use(level.roller, "turn the handle", () => half.Key == Level16.CrustKey, () =>
            {
                var centre = gear.Position.XY;
                // Angles 0, -10 and so on to -70 give eight points on an arc of radius 2 round the
                // gear, followed at half speed.
                for (var angle = 0; angle >= -70; angle -= 10)
                    player.MoveTo(centre + Vec2.FromAngle(angle) * 2, speed: 0.5f);
            });
            player.WaitUntil(() => half.Interactable && level.roller.Interactable, what: "the press to lift");
            // Read before the drag, while the count is still the old one: from 0 the target is 1,
            // and for the second half it is 2.
            var onPlate = level.CrustsOnPlate + 1;
            player.Drag(half, level.smallBallContainer, until: () => level.CrustsOnPlate >= onPlate);
        }

        player.WaitUntil(() => level.StageIndex == 4 && !Global.BlockInteract, what: "the oven");
    }

    public static void Crust(Player player, Level16 level)
    {
        // The crust is whatever Press left in the plate container, so that container must not be
        // empty here.
        var crust = level.smallBallContainer.InteractObj!;
        player.Drag(crust, level.pieDishContainer, until: () => level.pieDishContainer.IsDone);
        IntoOvenAndBake(player, level);
        player.WaitUntil(() => level.CurrentStage == level.stage4Steps[1] && !Global.BlockInteract, what: "the stove");
    }

    /// <summary>
    /// Used for both bakes. The dish goes in between opening and shutting the door, then both knobs
    /// are set before the button, and the method returns as soon as baking starts, leaving the
    /// caller to wait for its end.
    /// </summary>
    public static void IntoOvenAndBake(Player player, Level16 level)
    {
        var dish = level.pieDish;
        player.Tap(level.ovenDoor, until: () => level.DoorOpen);
        player.Drag(dish, level.ovenContainer, until: () => level.InOven(dish));
        player.Tap(level.ovenDoor, until: () => !level.DoorOpen);
        player.Tap(level.ovenKnob1, until: () => level.Knob1On);
        player.Tap(level.ovenKnob2, until: () => level.Knob2On);
        player.Tap(level.ovenButton, until: () => level.Baking);
    }

    /// <summary>The stove on, four spoonfuls, the apples and the lemon juice.</summary>
    public static void FillPot(Player player, Level16 level)
    {
        player.Tap(level.stoveSwitch, until: () => level.StoveOn);
        var spoon = level.spoon3;
        while (level.ScoopsLeft.Count > 0)
        {
            // The count is kept from before the scoop: with 4 left, the carry ends when fewer than
            // 4 remain and the spoon is empty. The loop then takes the new first point.
            var (point, left) = (level.ScoopsLeft[0], level.ScoopsLeft.Count);
            player.Carry(spoon, [point, level.stoveContainer], tip: Level16.Tip(spoon),
                until: () => level.ScoopsLeft.Count < left && !level.Spoon3Loaded);
            player.WaitUntil(() => !spoon.IsSpringingBack);
        }

        var (apples, lemon) = (level.interStoveObject[0], level.interStoveObject[1]);
        player.Drag(apples, level.stoveContainer, until: () => !apples.Node.Active);
        // The lemon uses the same container as the apples, so the container has to let go of them
        // first.
        player.WaitUntil(() => level.stoveContainer.InteractObj is null);
        player.Drag(lemon, level.stoveContainer, until: () => lemon.Container is not null || level.StepIndex >= 6);
    }

    /// <summary>The spatula into the pot, and the pot held until it is stirred.</summary>
    public static void Stir(Player player, Level16 level)
    {
        player.Drag(level.spatula, level.spatulaContainer, until: () => level.potAnimEvent.Node.IsShown);
        // The length of the hold does not decide success. A clumsy player waits only 1 instead of
        // 3.2, and the step ends when the pot is stirred or its event is hidden.
        player.Use(level.potAnimEvent, "hold to stir", () => level.Stirred || !level.potAnimEvent.Node.IsShown,
            () => player.Wait(player.Clumsy ? 1 : 3.2f));
    }

    /// <summary>The stove off, the pre-baked dish out of the oven and the filling poured into it.</summary>
    public static void Pour(Player player, Level16 level)
    {
        // Stir can also end because the pot's event was hidden, so Stirred is awaited here in its
        // own right.
        player.WaitUntil(() => level.Stirred, what: "the spatula back");
        player.Tap(level.stoveSwitch, until: () => !level.StoveOn);
        // This bake was started back in Crust, so the wait covers only what remains of it.
        player.WaitUntil(() => level.FirstBakeDone, seconds: 12, what: "the first bake");
        player.Tap(level.ovenDoor, until: () => level.DishOut);
        player.Drag(level.potObject, level.appleContainer, until: () => level.appleContainer.IsDone);
        player.WaitUntil(() => level.CurrentStage == level.stage4Steps[3] && !Global.BlockInteract, what: "the top");
    }

    /// <summary>The pastry cut in two, and both halves laid on the pie.</summary>
    public static void Top(Player player, Level16 level)
    {
        // Single throws unless there is exactly one chopping board below this step.
        var board = level.stage4Steps[3].GetAllBelow<ChoppingBoardController>().Single();
        player.Drag(level.otherPie.cutObj, board.container, until: () => board.container.IsDone || level.HalvesCut);
        player.Drag(level.knife, board.container, until: () => level.HalvesCut);
        foreach (var half in new[] { level.halfPie1, level.halfPie2 })
        {
            // Each half laid down must move StepIndex on by at least one from its value before the
            // drag.
            var steps = level.StepIndex + 1;
            player.WaitUntil(() => half.Interactable && !half.IsSpringingBack);
            player.Drag(half, level.pieContainer, until: () => level.StepIndex >= steps);
        }
    }

    /// <summary>
    /// The painter must be active before the pastry brush is drawn over it.
    /// </summary>
    public static void Glaze(Player player, Level16 level)
    {
        player.WaitUntil(() => level.piePainter.Node.Active, what: "the glaze");
        player.Paint(level.pastry, level.piePainter);
    }

    /// <summary>The second bake, until the pie is out and the board has come.</summary>
    public static void Bake(Player player, Level16 level)
    {
        IntoOvenAndBake(player, level);
        player.WaitUntil(() => level.SecondBakeDone, seconds: 8, what: "the bake");
        // The pie may already be out by the time the door is checked, so PieOut ends the tap as
        // well.
        player.Tap(level.ovenDoor, until: () => level.DoorOpen || level.PieOut);
        player.WaitUntil(() => level.CurrentStage == level.stage4Steps[5] && !Global.BlockInteract, what: "the board");
    }

    /// <summary>The pie onto the board, and the knife to it.</summary>
    public static void Cut(Player player, Level16 level)
    {
        player.Drag(level.pie001, level.pitPlant, until: () => level.pitPlant.IsDone);
        player.Drag(level.knife2, level.knifePlant, until: () => level.knifePlant.IsDone || level.PieCut);
    }

    /// <summary>
    /// The fork's check point, not its middle, is led over the first pie picture and on to the
    /// slot, until the level reports the cat fed.
    /// </summary>
    public static void Feed(Player player, Level16 level)
    {
        var fork = level.fork;
        player.Carry(fork, [level.piePictures[0], level.animSlot], tip: fork.checkPoint, until: () => level.Fed);
    }
}
