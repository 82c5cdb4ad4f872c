/*
 * Plays the sixth level as a chain of stages, from whisking the eggs to garnishing the plate. Each
 * stage leaves the level in the state the next one starts from, and Cut, Fry and Garnish first
 * wait for their own step's node to become active. Boil and Fry share HeatAndPour and both finish
 * by tapping the heater back to state 0. Small helpers at the end find objects by name and hold
 * back a drag until its container is open.
 */
using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>The homemade pasta.</summary>
public sealed class Level6Walkthrough : Walkthrough<Level6>
{
    public override void Play(Player player, Level6 level)
    {
        Whisk(player, level);
        player.Wipe(level.FadeEraseController);
        Knead(player, level);
        RestAndRoll(player, level);
        Cut(player, level);
        Boil(player, level);
        Fry(player, level);
        Garnish(player, level);
    }

    public static void Whisk(Player player, Level6 level)
    {
        player.Drag(Find<InteractObject>("Flour"), onto: level.flourContainer);
        foreach (var egg in level.playAni)
        {
            // The same container takes the eggs one after another, so each has to wait until it no
            // longer counts as done.
            player.WaitUntil(() => !level.eggContainer.IsDone);
            player.Drag(egg.Obj, onto: level.eggContainer);
        }

        player.WaitUntil(() => level.mixerContainer.Interactable);
        player.Carry(level.mixerObj, [level.mixerContainer], until: () => !level.mixerObj.GoBack);
        // The container was interactable before the mixer was carried there, so its turning off
        // marks the end of the whisking.
        player.Stir(level.mixerObj, level.mixerObj.aroundPoint!, until: () => !level.mixerContainer.Interactable);
    }

    public static void Knead(Player player, Level6 level)
    {
        player.Drag(level.flour004, onto: level.flour004Container);
        player.Drag(Find<InteractObject>("Lump"), onto: level.flour002Container);
        player.Tap(level.doughObj, until: () => level.SprinklingCanContainer.Interactable);
        player.Drag(Find<InteractObject>("Can"), onto: level.SprinklingCanContainer);
        player.WaitUntil(() => !level.SprinklingCanContainer.Interactable);
        // The same dough is tapped in two rounds: the first opens the sprinkling can's container,
        // and this one goes on until the dough can be dragged.
        player.Tap(level.doughObj, until: () => level.doughObj.CanDrag);
    }

    /// <summary>
    /// Takes the last interactable object beside or below the plastic wrap whose name starts with
    /// "Film", case included. Last throws if there is none, so call it only while a film is on
    /// offer.
    /// </summary>
    public static InteractObject FreshFilm(Level6 level) => level.plasticWrap.Node.Parent!.GetAllBelow<InteractObject>()
        .Last(thing => thing.Node.Name.StartsWith("Film", StringComparison.Ordinal) && thing.Interactable);

    public static void RestAndRoll(Player player, Level6 level)
    {
        player.Drag(level.doughObj, onto: level.Dough003Container);
        // Both conditions must clear before the loop ends: dough004 has begun to fade, with alpha
        // below 1, and doughObj is inactive. The film is looked up again on each pass, because the
        // one used before may no longer be the last interactable one.
        while (level.dough004.Alpha >= 1 || level.doughObj.Node.Active)
        {
            var film = FreshFilm(level);
            player.Use(film, "film", null, () =>
            {
                player.MoveTo(level.plasticWrapAdsorbPos);
                player.Linger();
            });
            player.Wait(1);
            player.Look("resting");
        }

        player.Drag(level.dough006Obj, onto: level.Dough006Container);
        player.Rub(level.rolling);
    }

    public static void Cut(Player player, Level6 level)
    {
        player.WaitUntil(() => level.step3.Active);
        var board = Find<ChoppingBoardController>("ChoppingBoard");
        player.Drag(player.Chop(board, level.dough007Obj.Node.Require<CutStep>()), onto: level.noodleContainer);
        // Pairs the first object of each plate entry with the container at the same index, so both
        // lists must keep the same order.
        foreach (var (food, plate) in level.plates.Select(plate => plate.objs[0]).Zip(level.platesContainers))
        {
            if (food != level.mintObj)
            {
                player.Drag(player.Chop(board, food.Node.Require<CutStep>()), onto: plate);
                continue;
            }

            player.Drag(food, onto: level.cutContainer);
            // The mint is not passed to Chop: it is laid in the cut container and tapped until the
            // plate lists its key, and only then dragged over.
            player.Tap(food, until: () => plate.ContainsKey(food.Key));
            player.Drag(food, onto: plate);
        }
    }

    public static void Boil(Player player, Level6 level)
    {
        HeatAndPour(player, level);
        player.WaitUntil(() => level.smokeParticle.Active);
        player.Carry(level.saltSpoon, [level.salt, level.panWaterAni], until: () => level.noodle003Container.Interactable);
        player.Drag(level.noodle003, onto: level.noodle003Container);
        player.Wait(2.2f);
        // State 2 alone is not enough to stop, as the noodles must also have left the colander's
        // subtree.
        player.Carry(level.colander, [level.noodle003Container, level.noodlePlate],
            until: () => level.noodle003.StateIndex == 2 && !level.noodle003.Node.IsWithin(level.colander.Node));
        player.Tap(level.heater, until: () => level.heater.StateIndex == 0);
    }

    public static void Fry(Player player, Level6 level)
    {
        player.WaitUntil(() => level.step5.Active);
        HeatAndPour(player, level);
        Add("Tomato", level.tomatoContainer);
        Add("Onion", level.onionContainer);
        Add("Kit_Pepper", level.pepperContainer);
        Stir(Level6.MixStep.Vegetables);
        Add("Beef", level.meatContainer);
        Add("RedSauce", level.sauceContainer);
        Stir(Level6.MixStep.Meat);
        // SauceAt is a position local to the pan collider's parent, so it is turned into world
        // coordinates, and only X and Y are kept for the first stop.
        player.Carry(level.spatula, [level.panCollider.Node.Parent!.ToWorld(Level6.SauceAt.WithZ(0)).XY, level.meatSauce002],
            until: () => level.meatSauce002.Active);
        player.Tap(level.heater, until: () => level.heater.StateIndex == 0);

        void Add(string name, InteractContainer place) => DropWhenOpen(player, Shown(level.step5, name), place);

        void Stir(Level6.MixStep step)
        {
            // Rubbing stops as soon as mixStep differs from the given step. Without this wait, a
            // call made before Vegetables is reached would find that already true and stop at
            // once.
            player.WaitUntil(() => level.mixStep == step);
            player.Rub(level.stirring, until: () => level.mixStep != step);
        }
    }

    private static void Garnish(Player player, Level6 level)
    {
        player.WaitUntil(() => level.step6.Active);
        foreach (var piece in level.moveInOutStep6.objs)
        {
            // The place is chosen by match and not by position, so the order of the pieces doesn't
            // matter, but First throws for a piece that no container matches.
            var place = level.meatSauce002.GetAllBelow<InteractContainer>().First(place => place.IsMatch(piece));
            DropWhenOpen(player, piece, place, until: () => piece.Container is not null);
        }
    }

    private static void HeatAndPour(Player player, Level6 level)
    {
        // State 1 is the heated one here, and both callers tap back to 0 when they are finished.
        player.Tap(level.heater, until: () => level.heater.StateIndex == 1);
        player.Drag(level.bowl, onto: level.bowlContainer);
        player.Wait(0.4f);
        player.Look("pouring");
    }

    private static void DropWhenOpen(Player player, InteractObject thing, InteractContainer place, Func<bool>? until = null)
    {
        player.WaitUntil(() => place.Interactable);
        player.Drag(thing, place, until);
    }

    private static InteractObject Shown(Node below, string name) =>
        below.GetAllBelow<InteractObject>().First(thing => thing.Node.Name == name);
}
