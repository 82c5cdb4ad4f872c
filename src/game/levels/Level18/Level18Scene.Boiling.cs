/*
 * Builds the boiling stage and hands its pieces to the fields of Level18, whose handlers then run
 * the play. Boiling must have filled those fields before the level's OnCreate, because WireBoiling
 * subscribes to them there. Hotplate, SpoonBasket and Boil make the larger pieces, and Boiling
 * ends by setting up hints. The hints keep no progress of their own: their conditions read the
 * state that the level's handlers change.
 */
namespace Game.Levels;

internal static partial class Level18Scene
{
    private const string Noodle = "LV18_Noodle", Greens = "LV18_Greens", Spoon = "SlottedSpoon";
    private const int PotFrontOrder = 40, PouringOrder = 50;
    private static readonly Vec2 PotOnPlate = (0, 1.45f);

    /// <summary>An electric hotplate with a pot on it. Its switch shows state 0 when it is on, and its glow with it.</summary>
    private static (Node Pot, InteractObject Switch, Node Glow) Hotplate(Node stage, Vec2 at, string sound)
    {
        var plate = stage.Child("Hotplate", at);
        plate.Sprite("Hotplate", order: -5);
        var glow = plate.Sprite("HotplateGlow", at: (0, 0.35f), order: -4).Node.Hidden();
        var button = plate.Tappable("HeaterOn", at: (2.75f, -1.2f), order: TouchWords.UsualOrder)
            .TapOnly("SFX_Cooking_Common_StoveKnob")
            .States("HeaterOff");
        button.SwitchState(1);
        // Subscribed after the first SwitchState(1), so setting the switch to off during the build
        // plays no stop sound. The stop sound's name is the running sound's with _Stop added.
        button.OnSwitch += state =>
        {
            glow.Active = state == 0;
            InteractUtil.PlaySound(state == 0 ? sound : $"{sound}_Stop");
        };
        var pot = plate.Child("Pot", PotOnPlate);
        pot.Sprite("Kit_Pot");
        return (pot, button, glow);
    }

    // The pot boils on the hotplate; the noodles and greens are cooked in the slotted spoon and tipped onto plates.
    private static void Boiling(Level18 level, Node stage)
    {
        Kitchen(stage, edge: 4.4f);
        stage.Sprite("Place_Rail", at: (0.4f, 6.3f), order: OnWall + 2);
        var (pot, heater, heating) = Hotplate(stage, at: (-0.6f, 0.2f), "SFX_Cooking_LV018_Boil");
        level.electricHeaterButton = heater;
        level.coldWater = pot.Sprite("Kit_PotFill", order: 1).Tinted(Water).Faded();
        // This water already plays its idle loop, but OnStart sets its alpha to 0, so it is unseen
        // until OnHeaterOn fades it in over the cold water. The noodle water below gets its
        // animation only when the noodles go into the spoon.
        level.hotWaterSkeleton = pot.Skeleton("Boiling", Boil("WaterBoiling"), order: 2, play: "aniIdle");
        level.hotYellowWaterSkeleton = pot.Skeleton("NoodleWater", Boil("NoodleWater"), order: 3);
        level.potFront = pot.Sprite("Kit_PotFront", order: PotFrontOrder).Node.Hidden();
        level.waterPotSmoke = pot.Steam(at: (0, 0.7f), width: 3).Stopped();

        // The two zones share one spot and size and are told apart by key and by time: the spoon's
        // zone opens only after the water bowl has gone back and this zone's node is switched off.
        // The spoon's order, 30, lies between the water layers (1 to 3) and the pot front (40);
        // pouring, at 50, is above both.
        level.waterBowlContainer = pot.DropZone("ForWater", default, (5.6f, 4), accepts: "Water", order: PouringOrder)
            .Landing((0, 0.1f)).Sounding(null);
        level.spoonContainer = pot.DropZone("ForSpoon", default, (5.6f, 4), accepts: Spoon, order: 30)
            .Landing((0.15f, 0.25f), angle: -28).Lending();

        level.waterBowl = PouringBowl(stage, at: (-3.5f, -4.2f), "Water", Water, out level.waterInBowl);
        stage.Sprite("Place_RoundMat", at: (-3.5f, -4.6f), order: UnderThings, scale: 0.8f);

        var spoon = stage.Draggable("SlottedSpoon", at: (3.8f, -2.6f), key: Spoon, angle: 8);
        level.spoon = spoon;
        level.containerSlottedSpoon = SpoonBasket(spoon.Node);

        stage.Sprite("Kit_WoodenTray", at: (-2.4f, -7.4f), order: UnderThings).Node.Scale = (0.92f, 0.62f, 1);
        var greens = stage.Draggable("BokChoyRaw", at: (-3.7f, -7.3f), Greens);
        // The cooked look starts at alpha 0 over the visible raw one. OnFoodInSpoon flips every
        // sprite below the food by that test, 0 to 1 and anything else to 0, so any sprite added
        // here would be flipped as well.
        greens.Node.Sprite("BokChoyBoiled", order: 1).Faded();
        var noodles = stage.Draggable("NoodlesDry", at: (-1.2f, -7.3f), Noodle);
        noodles.Node.Sprite("NoodlesBoiled", order: 1).Faded();

        var greensPlate = stage.DropTarget("Kit_Plate", at: (1.3f, -4.9f), accepts: Spoon, name: "GreensPlate")
            .Sounding("SFX_Cooking_LV018_Plate");
        var noodlesPlate = stage.DropTarget("Kit_Plate", at: (3.4f, -7.5f), accepts: Spoon, name: "NoodlesPlate")
            .Sounding("SFX_Cooking_LV018_Plate");
        // OnFoodInSpoon picks the plate by index, 1 for the noodle key and 0 otherwise, so
        // swapping these two would bring up the wrong plate. Both stay hidden until their food is
        // cooked.
        level.cookedContainer = [greensPlate, noodlesPlate];
        foreach (var plate in level.cookedContainer)
            plate.Node.Hidden();

        var basket = level.containerSlottedSpoon;
        Nudge(stage, level.waterBowl.Obj, level.waterBowlContainer,
            () => level.waterBowlContainer.Node.Active && level.waterBowl.Obj.Interactable);
        Nudge(stage, spoon, level.spoonContainer, () => level.spoonContainer.Interactable && spoon.Container is null);
        // Putting the spoon back makes the heater tappable again, but once it is on there is nothing to show.
        stage.TapHint(heater).Prompting(() => heater.Interactable && !heating.Active, Hesitation);
        InteractObject[] foods = [noodles, greens];
        foreach (var food in foods)
        {
            // One food at a time: the first still to cook.
            Nudge(stage, food, spoon, () => basket.Interactable && !basket.IsDone && spoon.Container is not null
                && foods.FirstOrDefault(it => it.Interactable) == food);
        }

        foreach (var plate in level.cookedContainer)
            Nudge(stage, spoon, plate, () => spoon.Interactable && basket.IsDone && plate.Node.Active && !plate.IsDone);
    }

    /// <summary>The spoon's wire basket: it takes the food itself, as a child, and moves with the spoon.</summary>
    private static InteractContainer SpoonBasket(Node spoon)
    {
        // OnSpoonInPot takes a basket node without children as an empty spoon, so nothing but food
        // may be made a child of this node.
        var node = spoon.Child("Basket").Scaled(0.62f);
        // Twelve points 30 degrees apart, from 0 to 330, make a near circle. Its radius of 1.4
        // becomes about 0.87 in the spoon's frame through the node's scale of 0.62.
        var rim = Enumerable.Range(0, 12).Select(i => Vec2.FromAngle(i * 30) * 1.4f);
        var shape = node.Add(new PolygonCollider { Points = [.. rim] });
        return node.Add(new InteractContainer
        {
            collider = shape,
            receiveKey = [Noodle, Greens],
            order = 5,
            time = 0.15f,
            blockAfterAdsorb = true,
            soundKey = "SFX_Cooking_Common_FallWater",
        });
    }

    /// <summary>Water on the boil: its surface, and bubbles that rise and burst on it.</summary>
    private static Rig Boil(string surface)
    {
        Vec2[] places = [(-1.5f, 0), (-0.6f, 0.3f), (0.3f, -0.35f), (1.1f, 0.2f), (1.7f, -0.1f), (-0.9f, -0.4f), (0.6f, 0.45f)];
        var rig = new Rig().Part(surface);
        for (var i = 0; i < places.Length; i++)
            rig.Part($"Bubble{i}", places[i], sprite: "PotBubble");
        // Both names get the same motion because the two waters are started under different ones:
        // aniIdle here in the scene, aniStart in OnFoodInSpoon.
        foreach (var name in new[] { "aniIdle", "aniStart" })
        {
            var boil = rig.Animation(name, 0.9f).Bob(surface, (0, 0.03f), times: 2);
            // The phases run 0, 0.37, 0.74, 0.11, 0.48, 0.85, 0.22, so no two of the seven bubbles
            // rise together.
            for (var i = 0; i < places.Length; i++)
                boil.Drift($"Bubble{i}", (0, 0.22f), phase: i * 0.37f % 1, grow: 1.7f);
        }

        return rig;
    }
}
