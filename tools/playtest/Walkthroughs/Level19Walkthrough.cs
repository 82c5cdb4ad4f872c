using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>The grilled fish and cola.</summary>
public sealed class Level19Walkthrough : Walkthrough<Level19>
{
    public override void Play(Player player, Level19 level)
    {
        Fish(player, level);
        Clean(player, level);
        Rinse(player, level);
        player.WaitUntil(() => level.flowState.Value == Level19.stage2_start && !Global.BlockInteract);
        Season(player, level);
        MakeSauce(player, level);
        Wipe(player, level);
        Brush(player, level);
        LayVegetables(player, level);
        player.WaitUntil(() => level.flowState.Value == Level19.stage3_start && !Global.BlockInteract);
        Ready(player, level);
        Light(player, level);
        GrillFish(player, level);
        player.WaitUntil(() => level.flowState.Value == Level19.stage4_start && !Global.BlockInteract);
        Pour(player, level);
        Garnish(player, level);
    }

    /// <summary>Two dips of the net: the first brings up a leaf, the second the fish, which goes on the block.</summary>
    public static void Fish(Player player, Level19 level)
    {
        player.Tap(level.fishingNet, until: () => level.stage1State.Value >= Level19.stage1_click_net1);
        player.WaitUntil(() => level.stage1State.Value >= Level19.stage1_catch_leaf && !Global.BlockInteract);
        player.Tap(level.fishingNet, until: () => level.stage1State.Value >= Level19.stage1_click_net2);
        player.WaitUntil(() => level.stage1State.Value == Level19.stage1_catch_fish && !Global.BlockInteract);
        player.Drag(level.bigFish, level.choppingBlockContainer,
            until: () => level.stage1State.Value >= Level19.stage1_fish_put);
    }

    /// <summary>Scales and cuts the fish, plates it and bins the spine.</summary>
    public static void Clean(Player player, Level19 level)
    {
        var board = level.stage1.GetAllBelow<ChoppingBoardController>().Single();
        var cut = player.Chop(board, level.fishCutStep);
        player.Drag(cut, level.fishPlateContainer1, until: () => level.stage1FishPlateState.Value > 0);
        foreach (var scrap in level.fishCutStep.garbage)
            player.Drag(scrap, level.trashCan, until: () => !scrap.Node.Active);
    }

    /// <summary>Rinses each muddy green in the stream once the net is away, and puts it in its basket.</summary>
    public static void Rinse(Player player, Level19 level)
    {
        player.WaitUntil(() => level.stage1State.Value == Level19.stage1_fishnet_out);
        for (var i = 0; i < level.washStepList.Count; i++)
        {
            var (wash, spot, basket) = (level.washStepList[i], level.washContainerList[i], level.basketContainerList[i]);
            player.Drag(wash.interactObj, spot, until: () => wash.interactObj.Container == spot || wash.IsClean);
            player.WaitUntil(() => wash.IsClean && wash.CleanInteractObj.Interactable);
            // Any basket will do: a clumsy drop may have put a green in another.
            player.Drag(wash.CleanInteractObj, level.basketContainerList.Find(free => !free.IsDone) ?? basket,
                until: () => wash.CleanInteractObj.Container is { } held && level.basketContainerList.Contains(held));
        }
    }

    /// <summary>Salt, then pepper, sprinkled over the fish.</summary>
    public static void Season(Player player, Level19 level)
    {
        foreach (var shaker in new[] { level.saltPlayAnimationOnceOnBind, level.blackPepperPlayAnimationOnceOnBind })
        {
            var before = level.stage2FishState.Value;
            var place = Place(shaker.Obj);
            player.Drag(shaker.Obj, place, until: () => level.stage2FishState.Value > before || shaker.Obj.Container == place);
            player.WaitUntil(() => level.stage2FishState.Value > before);
        }
    }

    /// <summary>Oil into the bowl, the two seasonings after it, and the whisk round the bowl until the sauce is mixed.</summary>
    public static void MakeSauce(Player player, Level19 level)
    {
        var oil = level.oilPlayAnimationOnceOnBind2.Obj;
        player.Drag(oil, level.pourOilContainer2, until: () => level.stage2SauceState.Value > Level19.stage2_sauce_start
            || oil.Container == level.pourOilContainer2);
        player.WaitUntil(() => level.stage2SauceState.Value == Level19.stage2_sauce_oil_put);
        player.WaitUntil(() => level.seasoningContainerList.TrueForAll(spot => spot.Interactable));
        foreach (var (item, spot) in level.dragObjects.Zip(level.seasoningContainerList))
            player.Drag(item, spot, until: () => item.Container == spot);

        player.DragTo(level.mixer, level.mixerContainer.Node, until: () => level.stage2MixerState.Value > 0);
        player.WaitUntil(() => level.mixer.Interactable || level.stage2MixerState.Value > 1);
        var middle = level.mixer.aroundPoint!;
        player.Stir(level.mixer, middle, until: () => level.stage2MixerState.Value == 2, radius: 0.9f);
    }

    /// <summary>The splashes of the stirring wiped off the table.</summary>
    public static void Wipe(Player player, Level19 level)
    {
        player.Wipe(level.fadeEraseController);
        player.WaitUntil(() => level.stage2DirtyAreaState.Value == 1);
    }

    /// <summary>The brush dipped in the sauce and drawn over the fish.</summary>
    public static void Brush(Player player, Level19 level)
    {
        player.Carry(level.brush, [level.bowl.Node, level.fish.Node], until: () => level.stage2FishState.Value == 3,
            tip: level.pointBrush);
    }

    /// <summary>Once the table is changed, each vegetable in a well of the basket.</summary>
    public static void LayVegetables(Player player, Level19 level)
    {
        player.WaitUntil(() => level.stage2State.Value == Level19.stage2_step2_in && !Global.BlockInteract);
        var wells = level.vegetableContainerList2;
        for (var i = 0; i < wells.Count; i++)
        {
            var vegetable = Find<InteractObject>($"Vegetable{i}");
            player.Drag(vegetable, wells[i]);
        }
    }

    /// <summary>Foil, oil, the fish and the vegetables on the tray, each when its place opens.</summary>
    public static void Ready(Player player, Level19 level)
    {
        player.Drag(level.foil, level.foilContainer);
        var oil = level.oilPlayAnimationOnceOnBind.Obj;
        player.Drag(oil, level.pourOilContainer, until: () => level.fishContainer.Interactable
            || oil.Container == level.pourOilContainer);
        player.WaitUntil(() => level.fishContainer.Interactable);
        player.Drag(Find<InteractObject>("SeasonedFish"), level.fishContainer);
        for (var i = 0; i < level.vegetableContainerList3.Count; i++)
            player.Drag(Find<InteractObject>($"GrillVegetable{i}"), level.vegetableContainerList3[i]);
    }

    /// <summary>The lighter's flame carried into the coals.</summary>
    public static void Light(Player player, Level19 level) =>
        player.Carry(level.lighter, [level.charcoal.Node], until: () => level.charcoalState.Value == 1,
            tip: level.pointLighter);

    /// <summary>The tray onto the grill, and off it to its board once it has grilled.</summary>
    public static void GrillFish(Player player, Level19 level)
    {
        player.WaitUntil(() => level.fishPlate.CanDrag);
        player.Drag(level.fishPlate, level.fishPlateContainer);
        player.WaitUntil(() => level.stage3State.Value == Level19.stage3_fish_finish);
        player.Drag(level.fishPlate, level.fishPlateOutContainer);
    }

    /// <summary>The bottle poured into one glass and then the other.</summary>
    public static void Pour(Player player, Level19 level)
    {
        var cola = level.colaPlayAnimationOnceOnBind.Obj;
        foreach (var glass in new[] { level.pourColaContainer1, level.pourColaContainer2 })
        {
            var before = level.colaState.Value;
            player.Drag(cola, glass, until: () => level.colaState.Value > before || cola.Container == glass);
            player.WaitUntil(() => level.colaState.Value > before && cola.Interactable);
        }
    }

    /// <summary>The mint leaf in one glass and the lemon on the other.</summary>
    public static void Garnish(Player player, Level19 level)
    {
        player.Drag(Find<InteractObject>("MintLeaf"), level.mintLeafContainer);
        player.Drag(Find<InteractObject>("LemonSlice"), level.lemonContainer);
    }

    /// <summary>The open place on the fish that a shaker sprinkles from.</summary>
    private static InteractContainer Place(InteractObject shaker) =>
        World.FindAll<InteractContainer>().First(place => place.ContainsKey(shaker.Key));
}
