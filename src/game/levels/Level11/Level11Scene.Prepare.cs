/*
 * Builds the preparation stage: a chop to be dried, scored and seasoned, and a garlic and an onion
 * to be peeled, cut and plated. Chop and Bulb make the pieces, and Prepare sets them round one
 * chopping board and wires the hints. Pieces find their places by key: the board accepts "Chop"
 * and "Bulb", and the cut garlic and onion carry the keys of their plates. The guide is read again
 * for each hint, so it follows the state of the pieces and keeps no progress of its own.
 */
namespace Game.Levels;

internal static partial class Level11Scene
{
    private const float BulbScale = 1.35f;

    private static readonly Vec2 BoardAt = (-0.9f, 2.2f);

    private static void Prepare(Level11 level, Node stage)
    {
        Room(stage, edge: 5.2f);
        stage.Sprite("CopperPans", at: (-2.9f, 7.6f), order: OnWall);
        stage.Sprite("Bottles", at: (1.2f, 5), order: OnCounter);
        stage.Sprite("Baguettes", at: (4, 5), order: OnCounter);
        stage.Sprite("Linen", at: (0, -6.6f), order: UnderThings).Node.Scale = (1.04f, 1.55f, 1);
        var board = stage.ChoppingBoard(BoardAt, accepts: "Chop Bulb", knifeAt: (4.2f, 2), scale: 1.1f);
        level.choppingBoardContainer = board.container;
        var tissue = Chop(level, stage);

        level.garlic = Bulb(stage, "Food_Garlic", "GarlicLoosened", at: (-2.2f, -5.1f), skin: Color.Hex("#F3E4EA"));
        // The peeled bulbs wait parked, and have the key "Bulb" too, so that the board takes them
        // as it takes the whole ones.
        level.peeledGarlic = stage.Draggable("GarlicCloves", Parked, "Bulb", scale: BulbScale);
        level.smashedGarlic = level.peeledGarlic
            .Crushes("Food_GarlicMinced", "Garlic", Color.Hex("#FBEDB8"), "GarlicCracked", "GarlicFlat").CutFinishObj;
        level.onion = Bulb(stage, "Food_Onion", "OnionLoosened", at: (2.2f, -5.1f), skin: Color.Hex("#E8A24E"));
        level.peeledOnion = stage.Draggable("Food_OnionPeeled", Parked, "Bulb", scale: BulbScale);
        level.peeledOnion.Chops("Food_OnionDiced", "Onion", Color.Hex("#F6F0D8"), taps: 3);
        // The order matters: garlic's plate becomes plateContainerList2[0] and onion's [1], and
        // the hints below look them up by those indexes.
        foreach (var (key, sprite, x) in new[] { ("Garlic", "Food_GarlicMinced", -2.2f), ("Onion", "Food_OnionDiced", 2.2f) })
        {
            var plate = stage.DropTarget("SidePlate", (x, -7.7f), key, name: $"{key}Plate").Landing((0, 0.2f), 0.85f).Bouncy();
            plate.Ghost(sprite, BulbScale);
            level.plateContainerList2.Add(plate);
        }

        // The paw waits out of view on the left at x = -11, at order 40, above the seasoning
        // zones' 35. Its reach point works out at (-2.4, 2.4), on the chop's left side.
        level.catPaw = stage.Sprite("ChefsPaw", at: (-11, BoardAt.Y + 0.6f), order: 40).Node;
        level.pointCatPaw = stage.Child("Reach", BoardAt + (-1.5f, 0.2f));
        level.dryPorkChop.UnBind += _ => level.PlaySound("SFX_Cooking_LV011_Paw");

        // The chop is dried, scored and seasoned; then the garlic and the onion, each peeled, cut and plated.
        stage.ChoppingHints(board, Hesitation);
        (InteractObject Whole, CutStep Peeled, InteractContainer Plate)[] bulbs =
        [
            (level.garlic, level.peeledGarlic.Node.Require<CutStep>(), level.plateContainerList2[0]),
            (level.onion, level.peeledOnion.Node.Require<CutStep>(), level.plateContainerList2[1]),
        ];
        // The checks run in recipe order and the first unfinished one decides. A null in the
        // middle is deliberate: it holds back later hints while the current step shows none of its
        // own.
        stage.Guide(() =>
        {
            if (level.porkChopDryStep.Node.Active)
                return level.porkChopDryStep.Node.IsShown ? (tissue.Node, level.wetPorkChop.Node) : null;
            if (!level.porkChopCutStep.IsComplete())
                return null;
            // While the chop is in the paw's keeping, seasoning is not suggested, and the hints
            // pass on to the bulbs.
            var seasoning = !level.cutPorkChop.Node.IsWithin(level.catPaw);
            if (seasoning && level.saltContainer.Waits())
                return (level.salt.Node, level.saltContainer.Node);
            if (seasoning && level.blackPepperContainer.Waits())
                return (level.blackPepper.Node, level.blackPepperContainer.Node);
            foreach (var (whole, peeled, plate) in bulbs)
            {
                if (plate.IsDone)
                    continue;
                // A whole bulb on the board gets a tap hint, for peeling; elsewhere it is shown
                // being dragged to the board.
                if (whole.Node.Active)
                    return whole.Container == board.container ? (whole.Node, null) : (whole.Node, board.container.Node);
                // The plate is hinted once cutting is complete, the uncut piece is gone and the
                // cut heap is on show. Until then null is returned, so the onion isn't hinted
                // while the garlic is still being cut.
                var cut = peeled.CutFinishObj;
                return peeled.IsComplete() && !peeled.CutObj.Node.Active && cut.Node.IsShown ? (cut.Node, plate.Node) : null;
            }

            return null;
        }, Hesitation);
    }

    private static TissueController Chop(Level11 level, Node stage)
    {
        const float Scale = 1.15f;
        // Two chops with the same sprite, place and scale, so the change from wet to dry doesn't
        // jump.
        level.wetPorkChop = stage.Draggable("Chop", BoardAt, "Chop", scale: Scale, name: "WetChop");
        level.dryPorkChop = stage.Draggable("Chop", BoardAt, "Chop", scale: Scale, name: "DryChop");
        level.porkChopDryStep = level.wetPorkChop.DriesInto(level.dryPorkChop);
        var tissue = stage.TissueBox(at: (-2.9f, -2), level.porkChopDryStep, soaks: 4);
        (tissue.autoDestroy, tissue.safeArea) = (true, tissue.safeArea with { X = StageGap - 5, Y = StageGap + 5 });

        level.porkChopCutStep = level.dryPorkChop
            .Carves("ChopScored", "Scored", Color.Hex("#F29A9A"), "Score1", "Score2", "Score3", "Score4");
        level.porkChopCutStep.cutPercent = 0.75f;
        // The scored chop is made by the cutting step, and the salt and pepper grains are its
        // children, so they go wherever it goes.
        var scored = level.cutPorkChop = level.porkChopCutStep.CutFinishObj.With(it => it.hasEffect = false);
        level.spilledSalt = scored.Node.Sprite("SaltGrains", order: 2, scale: Scale);
        level.spilledBlackPepper = scored.Node.Sprite("PepperGrains", order: 3, scale: Scale);

        level.saltPlayAnimationOnceOnBind = stage.Shaker("Kit_Salt", (1, -1.9f), "Salt", Color.White);
        level.blackPepperPlayAnimationOnceOnBind = stage.Shaker("Kit_Pepper", (3.1f, -1.9f), "Pepper", Color.Hex("#47302A"));
        (level.salt, level.blackPepper) = (level.saltPlayAnimationOnceOnBind.Obj, level.blackPepperPlayAnimationOnceOnBind.Obj);
        (level.saltContainer, level.blackPepperContainer) = (Over("Salt", x: -0.6f), Over("Pepper", x: 0.2f));

        // Both zones lie over the board and differ by key, so salt and pepper can't take each
        // other's place. The landing x, -0.6 or 0.2, keeps the shakers apart.
        InteractContainer Over(string key, float x)
        {
            var place = stage.DropZone($"For{key}", BoardAt, (6, 4), key, order: 35).Landing((x, 0.2f));
            place.sequencer = place.Node.Tracks();
            // Squashes the scored chop, not the shaker, after half a second. As it uses scored,
            // Over can't be called before that is assigned.
            place.sequencer.Add("Season").Wait(0.5f).Squash(scored.Look(), 0.03f, 0.8f);
            return place;
        }

        return tissue;
    }

    private static InteractObject Bulb(Node stage, string sprite, string loosened, Vec2 at, Color skin)
    {
        var bulb = stage.Draggable(sprite, at, "Bulb", scale: BulbScale).States(loosened);
        var flakes = stage.Crumbs(BoardAt, skin).Stopped();
        bulb.clickSound = "SFX_Cooking_LV011_Skin";
        // Flakes fall when the skin loosens and again when the bulb leaves its container. They are
        // placed at the board, since that is where peeling happens.
        bulb.OnSwitch += _ => flakes.Play();
        bulb.UnBind += _ => flakes.Play();
        return bulb;
    }
}
