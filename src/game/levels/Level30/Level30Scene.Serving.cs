/*
 * Builds the last stage of Level30: zongzi go from a tray into a lit pot, come out on a strainer,
 * land on a plate and are unwrapped by tapping. Serving creates the nodes in one pass and stores
 * them in the level's fields and lists, where the hints at its end look them up again. List
 * position carries meaning: entry i of the pot zones, plate zones and filling lists belongs to the
 * i-th zongzi or place. Each hint has a condition that reads the level's live state, and the
 * conditions are written so that the hand follows the order of play.
 */
namespace Game.Levels;

internal static partial class Level30Scene
{
    /// <summary>
    /// The cats' parent starts at x = -12 and the cats stand 2.3 to either side of it, so moving
    /// that one node brings both in together.
    /// </summary>
    private const float CatsAway = -12, CatGap = 2.3f, CatScale = 0.7f;
    private static readonly Vec2 Pot2At = (-1.4f, 1.6f), Plate2At = (0, -4.6f), TrayAt = (2.3f, -6.9f);

    /// <summary>Where the strainer's basket lies from its middle.</summary>
    private static readonly Vec2 StrainerBasket = (0, -1.1f);

    private static void Serving(Level30 level, Node stage)
    {
        stage.Counter(Edge + 2, wall: "Place_Tiles", top: "Place_Wood");
        KitchenWall(stage, shelfAt: (2.4f, 5.6f), bundleAt: (-4.2f, 6.4f));

        var bg = level.bg003 = stage.Child("DiningRoom");
        bg.Sprite("DiningWall", order: -45);
        bg.Sprite("DiningTable", at: (0, -3.2f), order: -20);
        // Scale zero keeps the dining room built and active yet invisible until something scales
        // it up.
        bg.Scale = Vec3.Zero;

        var cats = stage.Child("Cats", (CatsAway, 0));
        foreach (var (coat, x) in (ReadOnlySpan<(Coat, float)>)[(Coat.Ginger, -CatGap), (Coat.Mochi, CatGap)])
            level.catt.Add(cats.Cat(coat, at: (x, -1.6f), order: -30, scale: CatScale)
                .Alias("aniPlay002", of: "aniWalk").Alias("aniIdle002", of: "aniIdle"));

        var pot = level.potTrs = stage.Child("Pot", Pot2At);
        var hob = pot.Stove(at: (0, -0.6f));
        // The hob is shown burning and its switch is set to match, then locked, so the player
        // cannot turn the flame off in this stage.
        hob.Node.Find("Lit")!.Active = true;
        hob.Switch.SwitchState(1);
        hob.Switch.Interactable = false;
        pot.Sprite("Kit_Pot", order: 0);
        level.liquidAnim3 = pot.Sprite("PotWaterGreen", at: (0, 0.1f), order: 1);
        level.liquidAnim4 = pot.Sprite("PotWaterBrown", at: (0, 0.1f), order: 2);
        pot.Sprite("Kit_PotFront", order: 10);
        // The three zones cover the same area, so a zongzi may be dropped anywhere over the pot.
        // Only the landing spots differ: x is -0.9, 0 and 0.9, and the middle one lies 0.1 higher.
        for (var i = 0; i < 3; i++)
            level.potContainers.Add(pot.DropZone($"PotPlace{i + 1}", (0, 0.4f), (3.8f, 2.6f), "Zongzi", order: 5)
                .Landing((-0.9f + 0.9f * i, -0.3f + 0.1f * (i % 2)), scale: 0.8f).Sounding("SFX_Cooking_LV030_Splash"));
        level.smokeParticle2 = pot.Steam(at: (0, 0.8f), width: 3).Node.Hidden();
        level.smokes.Add(pot.Steam(at: (0, 1.4f), width: 2).Node.Hidden());
        level.potSwitch2 = pot.Tappable("PotLid", at: (0, 0.5f), order: 25).TapOnly().States("PotLidOpen");
        level.timePos2 = stage.Child("Timer", (Pot2At.X, Pot2At.Y + 3.4f));

        var plate = stage.Child("Plate", Plate2At);
        level.plantPicture = plate.Sprite("ServingPlate", order: -5).Node;
        level.plantPicture.Scale = Vec3.All(0.9f);
        // As in the pot, one shared area with three landings: x is -1.1, 0 and 1.1, with the
        // middle one 0.1 lower. The rising order settles which place is in front.
        for (var i = 0; i < 3; i++)
            level.plantContainers.Add(plate.DropZone($"PlatePlace{i + 1}", default, (4.4f, 2.6f), "Zongzi", order: 5 + i)
                .Landing((-1.1f + 1.1f * i, 0.1f - 0.1f * (i % 2)), scale: 0.9f).Sounding("SFX_Cooking_LV030_ZongziDown"));
        level.completeParticle = plate.Sparkles(at: (0, 0.6f)).Node.Hidden();

        var tray = level.zzTray = stage.Child("Tray", TrayAt);
        tray.Sprite("Kit_WoodenTray", order: -5, scale: 0.82f);
        // The outer index is the zongzi and the inner one the kind, so rices[1][2] is the soy
        // sauce rice inside the second zongzi.
        List<Node>[] rices = [level.ricePictures, level.ricePictures2, level.ricePictures3];
        List<Node>[] fillings = [level.stuffPictures, level.stuffPictures2, level.stuffPictures3];
        for (var i = 0; i < 3; i++)
        {
            var zongzi = tray.Draggable("ZongziRaw", at: (-1.3f + 1.3f * i, 0.1f), key: "Zongzi", order: 20 + i)
                .States("ZongziRaw", "ZongziHalfOpen", "ZongziOpen");
            level.zzBoiledLooks.Add(zongzi.Node.Sprite("ZongziBoiled", order: 1).Faded());
            // Rice at order -2 and filling at -1 lie behind the zongzi's own picture, filling over
            // rice. All kinds are made hidden, in the same sequence as the pictures in the
            // wrapping leaf, so one index means the same kind in both stages.
            foreach (var rice in (ReadOnlySpan<string>)["GlutinousRiceOpen", "RedBeanRiceOpen", "SoySauceRiceOpen"])
                rices[i].Add(zongzi.Node.Sprite(rice, order: -2).Node.Hidden());
            foreach (var filling in (ReadOnlySpan<string>)["RedBeanFillingIn", "PorkFillingIn", "EggYolkFillingIn"])
                fillings[i].Add(zongzi.Node.Sprite(filling, at: (0, 0.05f), order: -1, scale: 0.7f).Node.Hidden());
            level.zzObjs.Add(zongzi);
        }

        // Held by its basket: the finger that goes onto a zongzi takes the basket there, and the hand ends on the zongzi.
        level.strainer = stage.Scoop("Strainer", at: (3.6f, 2.2f), tip: StrainerBasket, reach: 1.1f, order: 40)
            .HeldAt(StrainerBasket);

        // Evaluated each time a hint asks, not while building, so the conditions below follow the
        // level as it changes.
        bool Playing() => level.StageIndex == 4 && level.stage4.Active;
        Poke(stage, level.potSwitch2.Look().Middle(), () => Playing() && level.StepIndex == 0 && !level.IsPotOpen);
        // Each zongzi is carried up the right of the stove into the pot, clear of its knob.
        var intoPot = pot.Child("ZongziIn", (0.9f, 0.7f));
        // Every zongzi gets its own hint, but only the first one without a container passes the
        // test, so one hand shows at a time. One that is springing back is skipped until it has
        // settled.
        foreach (var zongzi in level.zzObjs)
            Drop(stage, zongzi, intoPot, () => Playing() && level.IsPotOpen && level.StepIndex < 4
                && level.zzObjs.FirstOrDefault(each => each.Container is null) == zongzi && !zongzi.IsSpringingBack);
        // The strainer's hand lifts the first zongzi still in the pot and carries it on to the plate in one drag.
        foreach (var zongzi in level.zzObjs)
            stage.DragHint(level.strainer, zongzi).Carrying(level.strainer).RubbingThrough([level.plantPicture])
                .Prompting(() => Playing()
                && level.IsBoiledToo && !level.HoldsZongzi && level.StillInPot.FirstOrDefault() == zongzi
                && !zongzi.IsSpringingBack, Hesitation);
        // Takes over when the strainer already holds a zongzi, for instance after a drag was
        // broken off halfway. The hint above needs empty hands and this one needs full ones, so
        // the two exclude each other.
        Carry(stage, level.strainer, level.plantPicture, () => Playing() && level.HoldsZongzi);
        // Asks for the lid to be closed only when the pot is empty and the strainer too, so the
        // last zongzi reaches the plate first.
        Poke(stage, OpenLid(level.potSwitch2), () => Playing() && level.IsBoiledToo && level.IsPotOpen
            && level.StillInPot.Count == 0 && !level.HoldsZongzi);
        // Two taps unwrap the zongzi, and the hand taps as many as are left.
        foreach (var (step, taps) in (ReadOnlySpan<(int, int)>)[(9, 2), (10, 1)])
        {
            // Step 9 still needs two taps and step 10 only one, so the hand never shows more taps
            // than remain.
            stage.TapHint(level.zzObjs[0], taps: taps).Prompting(() => Playing() && level.StepIndex == step
                && level.zzObjs[0].Interactable, Hesitation);
        }
    }
}
