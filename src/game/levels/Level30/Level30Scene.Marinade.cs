/*
 * Sets out the marinade table of stage 2 and ties its hand hints to the player's progress.
 * Pictures, drop zones and draggables are built under the stage and stored in the level's fields
 * and lists, where a picture's or bottle's place in its list carries meaning. The hints come last
 * because they loop over those lists while being set up. Their conditions are closures that read
 * the level's state later, and they lead through beaten eggs, pork, sauces, pastes and sugar, then
 * the stir.
 */
namespace Game.Levels;

internal static partial class Level30Scene
{
    private const float TableEdge = 4.4f;
    /// <summary>
    /// Each string holds two keys parted by a space, so that one zone can name both bottles of a
    /// kind. The keys must match those given to the bottles below.
    /// </summary>
    private const string SauceKeys = Level30.SoySauceKey + " lv30_RiceWine", PasteKeys = Level30.RosePasteKey + " lv30_BeanPaste";
    /// <summary>How far the stirring hand goes round the bowl's middle: out to the marinade's edge.</summary>
    private static readonly Vec2 StirRadii = (1.7f, 0.85f);

    private static readonly Vec2 BowlAt = (0, -0.6f), EggsAt = (-3.2f, 3.2f), PorkAt = (3.2f, 3.3f);
    private static readonly Color SoySauce = Color.Hex("#5A3218"), RiceWine = Color.Hex("#E8C46A");
    private static readonly Color RosePaste = Color.Hex("#D9506A"), BeanPaste = Color.Hex("#8A4A2A");

    private static void Marinade(Level30 level, Node stage)
    {
        stage.Counter(TableEdge, wall: "Place_BlueTiles", top: "Place_Wood");
        stage.Sprite("Place_Window", at: (0, 6.6f), order: PlaceWords.WallOrder + 2);

        var bowl = stage.Child("Bowl", BowlAt);
        bowl.Sprite("MixingBowl", order: 0);
        // The index is the contract: 0 and 1 are the sauce pools, 2 and 3 the paste smears, 4 and
        // 5 the pork's looks, 6 the unmixed marinade. The orders and the index checks below follow
        // it, so a new picture in the middle would shift them all.
        string[] contents = ["SoySaucePool", "RiceWinePool", "RosePasteSmear", "BeanPasteSmear", "PorkSoaked", "PorkGlossy",
            "MarinadeUnmixed"];
        int[] orders = [2, 2, 8, 8, 6, 9, 10];
        // Pictures 4 and 5 sit at -0.15, the height at which the pork zone lands the raw pork, so
        // the looks lie where the meat does.
        for (var i = 0; i < contents.Length; i++)
            level.bowlPictures.Add(bowl.Sprite(contents[i], at: (0, i is 4 or 5 ? -0.15f : 0.2f), order: orders[i]).Hidden());
        // Pools and smears are both hidden and at scale zero, so showing one takes activating it
        // and growing it.
        foreach (var i in (ReadOnlySpan<int>)[0, 1, 2, 3])
            level.bowlPictures[i].Node.Scale = Vec3.Zero;
        // As children of the smears, the dollops are hidden and scaled along with them.
        level.bowlPictures[2].Node.Sprite("RosePasteDollop", at: (-0.7f, 0.3f), order: 11);
        level.bowlPictures[3].Node.Sprite("BeanPasteDollop", at: (0.7f, 0.1f), order: 11);
        // The pork's looks are active but fully clear, so raising Alpha alone brings them out.
        foreach (var i in (ReadOnlySpan<int>)[4, 5])
            level.bowlPictures[i].With(picture => picture.Node.Active = true).Alpha = 0;
        bowl.Sprite("MixingBowlRim", order: 30);
        // The four zones of the bowl cover the same area and are told apart by their keys.
        level.porkCont = bowl.DropZone("ForPork", (0, 0.2f), (4.4f, 2.6f), "Pork", order: 4).Landing((0, -0.15f));
        level.liqCont = bowl.DropZone("ForSauce", (0, 0.2f), (4.4f, 2.6f), SauceKeys).Landing((-0.7f, 0.6f))
            .Sounding("SFX_Cooking_LV030_Pour");
        level.roseCont = bowl.DropZone("ForPaste", (0, 0.2f), (4.4f, 2.6f), PasteKeys).Landing((0.4f, 0.3f))
            .Sounding("SFX_Cooking_LV030_Pour");
        level.sugarCont = bowl.DropZone("ForSugar", (0, 0.2f), (4.4f, 2.6f), "Sugar", order: 12).Landing((0.2f, 0.5f))
            .Sounding("SFX_Cooking_LV030_Sugar");
        level.bowlParticle = bowl.Sparkles(at: (0, 0.6f)).Node.Hidden();

        var eggs = stage.Child("Eggs", EggsAt);
        eggs.Sprite("EggBowl", order: 0);
        // Four looks lie three steps apart, which agrees with the three beats that the hints below
        // count.
        foreach (var look in (ReadOnlySpan<string>)["EggsWhole", "EggsBroken", "EggsHalfBeaten", "EggsBeaten"])
            level.eggsPictures.Add(eggs.Sprite(look, at: (0, 0.15f), order: 2).Hidden());
        level.eggsPictures[0].Node.Active = true;
        eggs.Sprite("Chopsticks", at: (0.9f, 0.5f), order: 4, angle: -30);
        level.eggObjClick = eggs.Handle("EggsTap", (0, 0.1f), (2.6f, 1.8f)).TapOnly();
        level.failedCont1 = eggs.DropZone("EggsRefuse", default, (2.6f, 1.8f), $"{SauceKeys} {PasteKeys} Pork").Closed()
            .Scolding();

        stage.Sprite("Kit_Plate", at: PorkAt - (0, 0.2f), order: -5);
        level.porkObj = stage.Draggable("RawPork", at: PorkAt, key: "Pork");

        var cup = stage.Sprite("TeaCup", at: (-4.2f, -3.2f), order: 0).Node;
        level.failedCont2 = cup.DropZone("CupRefuse", default, (1.6f, 1.6f), $"{SauceKeys} {PasteKeys}").Closed().Scolding();
        var fruit = stage.Sprite("LycheePlate", at: (4.1f, -3.2f), order: 0).Node;
        level.failedCont3 = fruit.DropZone("FruitRefuse", default, (1.8f, 1.4f), "Sugar Pork").Closed().Scolding();

        // The order of adding is the order of hinting: the soy sauce has index 0, the rice wine 1.
        level.sauces.Add(stage.Bottle((-4.1f, -6.4f), Level30.SoySauceKey, SoySauce, sprite: "SoySauceBottle",
            seconds: 1.2f, sound: "SFX_Cooking_LV030_Sauce"));
        level.sauces.Add(stage.Bottle((-2.5f, -6.6f), "lv30_RiceWine", RiceWine, sprite: "RiceWineBottle", seconds: 1.2f,
            sound: "SFX_Cooking_LV030_Sauce"));
        level.pastes.Add(stage.Bottle((2.5f, -6.7f), Level30.RosePasteKey, RosePaste, sprite: "RosePasteJar", seconds: 1.2f,
            tilt: 100, sound: "SFX_Cooking_LV030_Paste"));
        level.pastes.Add(stage.Bottle((4.1f, -6.7f), "lv30_BeanPaste", BeanPaste, sprite: "BeanPasteJar", seconds: 1.2f,
            tilt: 100, sound: "SFX_Cooking_LV030_Paste"));
        level.sugarObj = stage.Draggable("RockSugar", at: (0, -6.8f), key: "Sugar");

        // One node is the spoon's parent, the centre it stirs about and the centre of the hint's
        // path, so moving it moves all three together.
        var around = bowl.Child("Middle", (0, 0.2f));
        // The resting place lies just inside the hint's ellipse: (1.5 / 1.7)² + (0.3 / 0.85)² is
        // about 0.90.
        level.spoonObj = around.Draggable("MarinadeSpoon", at: (1.5f, 0.3f), order: 40).Stirs(around).HeldAnywhere();
        level.spoonObj.beginDragSound = "SFX_Cooking_LV030_Stir";
        level.spoonObj.Node.Active = false;

        // Bowl, eggs, cup and fruit bring their children with them. The spoon is left out, being
        // inactive at the start.
        level.stage2Step1ScaleTrs = [bowl, eggs, level.porkObj.Node, cup, fruit, .. level.sauces.Select(s => s.Obj.Node),
            .. level.pastes.Select(p => p.Obj.Node), level.sugarObj.Node];

        // WhiteFadeTo raises the stage index before the curtain has covered the old stage, so the
        // index alone would let hints start too early.
        bool Playing() => level.StageIndex == 2 && level.stage2.Active;
        // The eggs are beaten with taps in a row, and the hand taps them so.
        stage.TapHint(level.eggObjClick, taps: 3).Prompting(() => Playing() && level.EggsBeaten < 3, Hesitation);
        Drop(stage, level.porkObj, level.porkCont, () => Playing() && level.EggsBeaten == 3 && !level.PorkIn);
        // With no sauce poured k = 0 is prompted, after one k = 1, and at two none matches. The
        // hand also waits while a bottle is at the bowl or springing back.
        foreach (var (sauce, k) in level.sauces.Select((sauce, k) => (sauce, k)))
            Carry(stage, sauce.Obj, level.liqCont, () => Playing() && level.PorkIn && level.SaucesPoured == k
                && level.liqCont.InteractObj is null && !level.sauces.Any(each => each.Obj.IsSpringingBack));
        // The pastes and the sugar go in in any order: the hand shows the first of them still out of the bowl.
        InteractObject[] sweeteners = [.. level.pastes.Select(paste => paste.Obj), level.sugarObj];
        foreach (var thing in sweeteners)
        {
            // Find gives the first one not yet in the bowl: with the rose paste in, the bean paste
            // is due; with both pastes in, the sugar. Once all are in it gives null, which equals
            // no thing, and the hints end.
            bool Due() => Playing() && level.IsSoaked && Array.Find(sweeteners, each => !level.IsInBowl(each)) == thing
                && level.roseCont.InteractObj is null && level.sugarCont.InteractObj is null
                && !sweeteners.Any(each => each.IsSpringingBack);
            // The sugar is dropped in and stays; a jar is tipped over the bowl and goes back.
            if (thing == level.sugarObj)
                Drop(stage, thing, level.sugarCont, Due);
            else
                Carry(stage, thing, level.roseCont, Due);
        }

        // The stir starts on the spoon, where a press takes it, and goes round and round the whole bowl with the spoon in
        // hand, which is then the only spoon in it.
        var round = around.Round(default, StirRadii, turns: 2);
        // The first point ends the reach from the spoon, and the remaining points are the path
        // rubbed with it in hand.
        stage.DragHint(level.spoonObj.Look().Middle(), round[0]).TakingUp(level.spoonObj).RubbingThrough(round[1..])
            .Prompting(() => Playing() && level.IsStirring, Hesitation);
    }
}
