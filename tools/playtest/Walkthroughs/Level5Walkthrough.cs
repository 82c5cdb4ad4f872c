/*
 * Plays the fifth level: the meat is trimmed and mixed, the portions are fed in, and the sausages
 * are grilled, laid in buns and painted with ketchup. Trim and Mix are public and can be played by
 * themselves, but Mix drags the meat that Trim chops, so Trim comes first. Grill moves the
 * sausages with one local routine, used once for the grill and once for the cooked plate.
 */
using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>The hot dogs.</summary>
public sealed class Level5Walkthrough : Walkthrough<Level5>
{
    public override void Play(Player player, Level5 level)
    {
        Trim(player, level, binTissues: true);
        Mix(player, level);
        player.Drag(level.cutStep.garbage[0], level.trashCan, until: () => !level.cutStep.garbage[0].Exists());
        player.Drain(level.sinkController);
        foreach (var portion in level.mixedMeats)
        {
            var feed = Find<InteractContainer>("Feed");
            // The container is looked up and awaited anew for each portion, so the next one is not
            // dragged before the container accepts input.
            player.WaitUntil(() => feed.Interactable);
            player.Drag(portion, feed);
            player.Wait(0.8f);
            player.Look("stuffing");
        }

        Grill(player, level);
        foreach (var (hotDog, bun) in level.stage4HotDogs.Zip(level.stage4.GetAllBelow<InteractContainer>(includeHidden: true)))
            player.Drag(hotDog, bun, until: () => hotDog.Container is not null);
        foreach (var hotDog in level.stage4HotDogs)
            player.Paint(level.ketchupBottle, hotDog.Node.GetBelow<CanvasPainter>(includeHidden: true)!);
    }

    public static void Trim(Player player, Level5 level, bool binTissues)
    {
        player.PeelOff(level.meatBoxFilm);
        player.Wash(level.sinkController, level.washStep);
        player.Drag(level.washStep.CleanInteractObj, level.choppingBoardContainer);
        // With binTissues false the player gets null in place of the trash can.
        player.Dry(level.dryStep, binTissues ? level.trashCan : null);
        player.Chop(Find<ChoppingBoardController>("ChoppingBoard"), level.cutStep);
    }

    public static void Mix(Player player, Level5 level)
    {
        player.Drag(level.meatCutoff, level.meatBowl.Require<InteractContainer>());
        player.Drag(level.blackPepperBottle, level.blackPepperContainer);
        player.Drag(level.saltBottle, level.saltContainer);
        // Stirring ends when the mixer is inactive, so it has to become active first.
        player.WaitUntil(() => level.foodMixer.Node.Active);
        player.Stir(level.foodMixer, level.meatBowl, until: () => !level.foodMixer.Node.Active);
    }

    private static void Grill(Player player, Level5 level)
    {
        var (spatula, sausages) = (level.spatula, level.hotDogsTrans);
        player.Tap(level.grillButton);
        Ferry(level.grillPlate);
        foreach (var flip in sausages.Select(sausage => sausage.Find("Skeleton")!.Require<Skeleton>()))
        {
            player.WaitUntil(() => flip.Node.Active);
            player.Carry(spatula, [flip], until: () => flip.Current() is not null);
        }

        player.WaitUntil(() => sausages[0].Find("Smoke01")!.Active);
        Ferry(level.hotDogCookedPlate);

        void Ferry(List<Node> slots)
        {
            // Runs until no slot is childless. There must be a sausage outside the slots for each
            // free one, since First throws when it finds none.
            while (slots.Find(slot => slot.Children.Count == 0) is { } free)
            {
                player.WaitUntil(() => spatula.contactObjects.Count > 0);
                var (next, laid) = (sausages.First(sausage => !slots.Contains(sausage.Parent!)), Laid());
                // The count taken before the carry is the baseline: with one slot filled, laid is
                // 1 and the carry ends when the sum reaches 2.
                player.Carry(spatula, [next, free], until: () => Laid() > laid);
            }

            int Laid() => slots.Sum(slot => slot.Children.Count);
        }
    }
}
