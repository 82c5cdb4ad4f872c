/*
 * Builds the grill stage out of view and fills the fields that the level's grill logic moves and
 * plays. It needs the pressed patty to exist already, because the patty is the shovel's first
 * target and carries the flip and smoke skeletons. The two rig builders supply the animations that
 * Flip, OnFlipped and OnCooked rely on.
 */
namespace Game.Levels;

internal static partial class Level1Scene
{
    // All of this waits outside the screen, over the first stage's counter.
    private static void Grill(Level1 level, Node stage)
    {
        var grill = stage.Sprite("Grill", at: (0, 13.5f));
        level.grill = grill.Node;
        // PutDown looks this child up by name, on the grill and on the plate alike.
        level.grill.Child("Container", at: (0, 0.15f));
        level.grill.Sizzle(width: 6, order: 5);
        level.countDownPos = level.grill.Child("Count", at: (3.3f, 1.2f));

        // PutOnGrill later raises the plate by 9.61, from -11.9 to -2.29.
        level.plate001 = stage.Child("Plate", at: (0, -11.9f));
        level.plate001.Sprite("Place_Cloth", order: -10, angle: -3);
        level.plate001.Sprite("Kit_DinnerPlate");
        level.plate001.Child("Container", at: (0, 0.2f));

        level.contactToCatchObj = stage.Scoop("Shovel", at: (11, -6.3f), reach: 1.3f);
        level.contactToCatchObj.AddContactObj(level.meatPressed);
        level.shovelTips = stage.DragHint(from: level.contactToCatchObj, to: level.grill).Node;
        // The shovel watches only its next target, so that is where a waiting player's hand goes.
        var shovel = level.contactToCatchObj;
        // The patty needs one hint for its lifts, as it becomes a target again each time. While
        // the flip hint shows, these stay away, so two hands do not show at once.
        foreach (var target in new[] { level.meatPressed, level.grill, level.plate001 })
            stage.DragHint(from: shovel, to: target)
                .Prompting(() => level.currentStage == stage && shovel.Interactable && shovel.contactObjects.Contains(target)
                    && !level.shovelTips.Active);
        // The second heart: SwitchStage reads index 3 - 2 = 1 when the patty is done.
        level.heartPos.Add(stage.Child("Heart", at: (2.4f, -0.8f)));

        level.meatSkeleton = level.meatPressed.Skeleton("Flip", FlippingPatty()).Hidden();
        // The same number places a puff and shifts its phase, so the three do not rise in step.
        level.smokeSkeleton = [.. new[] { -1f, 0.1f, 1.1f }.Select(x =>
            level.meatPressed.Skeleton("Smoke", Smoke(x), at: (x, 0.5f), order: 3, play: "aniIdle").Hidden())];
    }

    /// <summary>
    /// The picture changes at 0.28, just when the patty is squeezed to 0.08 of its height, so the
    /// swap is hardly seen. It lands at 0.55, flattens at 0.6 and is back in shape at 0.7.
    /// </summary>
    private static Rig FlippingPatty() => new Rig().Part("Patty")
        .Animation("aniTurnover", 0.7f)
            .Move("Patty", (0.3f, 0, 2.2f, Ease.OutQuad), (0.55f, 0, 0, Ease.InQuad))
            .Stretch("Patty", (0.28f, 1, 0.08f), (0.5f, 1, 1), (0.6f, 1.12f, 0.85f), (0.7f, 1, 1))
            .Swap("Patty", "PattyGrilled", from: 0.28f)
        .Animation("aniDone", 0.3f).Swap("Patty", "PattyDone").Pulse("Patty", (0.08f, -0.08f));

    /// <summary>
    /// Both animations use the same shift: -0.3, 0.03 and 0.33 for the three puffs. The second
    /// drifts higher and grows, for when the patty is done.
    /// </summary>
    private static Rig Smoke(float phase) => new Rig().Part("SmokePuff", hidden: true)
        .Animation("aniIdle", 1.6f).Drift("SmokePuff", (0.1f, 1), phase: phase * 0.3f)
        .Animation("aniEnter", 1.1f).Drift("SmokePuff", (0.2f, 1.7f), phase: phase * 0.3f, grow: 1.7f);
}
