/*
 * Checks the soup level from mortar and washing through broth and stirring to the final bowl.
 * Level20Walkthrough holds the right moves and also the name lists Grated and Washed, from which
 * the tests find their food. Prepare, MakeBroth, Season and Stir build on one another and have to
 * run in that order. Recorded RecipeStageEvents tell which step was finished and when, while
 * hearts and penalties keep a scolding apart from a loss of life.
 */
using Game.Levels;
using Playtest.Playing;
using Playtest.Walkthroughs;

namespace Play.Tests.Levels;

public sealed class Level20Tests : LevelTests<Level20>
{
    [Fact]
    public Task The_full_mortar_and_an_early_coriander_are_scolded_without_cost_and_milk_and_lemon_go_in_either_order() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level20>(PlayMode.FreeMode), game.Player);
            var (penalties, hearts) = (game.Record<IncreaseHeartEvent>(), game.Record<ShowHeartEvent>());
            var stages = game.Record<RecipeStageEvent>();

            var chilli = Level20Walkthrough.Chilli(level);
            player.DragTo(chilli, level.wrongMortar.Node);
            player.Wait(1);
            Assert.Equal([true], hearts.Select(heart => heart.IsBroken));
            Assert.Null(chilli.Container);

            Level20Walkthrough.Prepare(player, level);
            // Preparing finishes steps 0 and 1, in that order; Distinct drops repeated reports of
            // the same step.
            Assert.Equal([0, 1], stages.Select(stage => stage.StageIndex).Distinct());
            Level20Walkthrough.MakeBroth(player, level);
            Level20Walkthrough.Season(player, level);
            Level20Walkthrough.Stir(player, level);

            // The milk container opening up is the sign that the pot has been emptied into the
            // bowl and that the last ingredients may follow.
            player.Drag(level.pot, level.potContainer, until: () => level.milkContainer.Interactable);
            hearts.Clear();
            var coriander = Walkthrough.Find<InteractObject>("Coriander");
            // First try, with neither lemon nor milk in the bowl; the second comes when only the
            // milk is missing. Both must be refused, which gives the two broken hearts below.
            player.DragTo(coriander, level.corianderContainer.Node);
            Level20Walkthrough.AddToBowl(player, level, Walkthrough.Find<InteractObject>("Lemon"), level.lemonContainer);
            player.DragTo(coriander, level.corianderContainer.Node);
            player.Wait(1);
            Assert.Equal([true, true], hearts.Select(heart => heart.IsBroken));
            Assert.Null(coriander.Container);

            // Milk after lemon is one of the two orders allowed. With both in, the same coriander
            // is accepted and step 5 is reported.
            Level20Walkthrough.AddToBowl(player, level, Walkthrough.Find<InteractObject>("MilkBottle"), level.milkContainer);
            player.Drag(coriander, level.corianderContainer);
            player.WaitUntil(() => stages.Exists(stage => stage.StageIndex == 5));
            Assert.Empty(penalties);
        });

    [Fact]
    public Task The_first_step_is_reported_on_the_eighth_wash_or_grate_and_laying_out_does_not_wait_for_it() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level20>(PlayMode.FreeMode), game.Player);
            var stages = game.Record<RecipeStageEvent>();
            for (var i = 0; i < Level20Walkthrough.Grated.Length; i++)
            {
                var food = Walkthrough.Find<InteractObject>(Level20Walkthrough.Grated[i]);
                Level20Walkthrough.Grate(player, level, food);
                // The places for washed food come first in foodPlaceContainers, so grated food
                // number i goes to Washed.Length + i. Laying it out here, before any step has been
                // reported, shows that placing does not wait for the report.
                player.Drag(food, level.foodPlaceContainers[Level20Walkthrough.Washed.Length + i]);
            }

            // Stops after four washes to stay one short of the threshold: together with the grated
            // food they make HitStepCount 7, and no step may have been reported yet.
            foreach (var name in Level20Walkthrough.Washed[..4])
            {
                var (dirty, clean) = (Walkthrough.Find<InteractObject>($"{name}Dirty"), Walkthrough.Find<InteractObject>(name));
                Level20Walkthrough.Wash(player, level, dirty, clean);
            }

            Assert.Equal(7, level.HitStepCount);
            Assert.Empty(stages);

            // The eighth piece of work, which has to bring the report of step 0 and of no other.
            Level20Walkthrough.Wash(player, level, Walkthrough.Find<InteractObject>("LemongrassDirty"),
                Walkthrough.Find<InteractObject>("Lemongrass"));
            Assert.Equal([0], stages.Select(stage => stage.StageIndex));
        });

    [Fact]
    public Task The_clam_opens_on_its_third_tap_and_cannot_be_dragged_off_the_board_before() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level20>(PlayMode.FreeMode), game.Player);
        var (dirty, clam) = (Walkthrough.Find<InteractObject>("ClamDirty"), Walkthrough.Find<InteractObject>("Clam"));
        Level20Walkthrough.Wash(player, level, dirty, clam);
        player.Drag(clam, level.choppingBoardContainer);

        // The board must hold on to the closed clam, so its container is unchanged after the
        // attempt.
        player.DragTo(clam, level.foodPlaceContainers[1].Node);
        Assert.Equal(level.choppingBoardContainer, clam.Container);
        // Only two taps follow the refused drag, though the clam opens on the third: the press
        // that began the drag makes up the count. The key is therefore still the clean one after
        // this tap and the cut one after the next.
        player.TapNow(clam);
        player.Wait(0.3f);
        Assert.Equal(Level20.ClamCleanKey, clam.Key);
        player.TapNow(clam);
        player.Wait(0.3f);
        Assert.Equal(Level20.ClamCutKey, clam.Key);
        Assert.Equal(1, clam.StateIndex);
        // Once open, the clam may go to the very place that was refused before.
        player.Drag(clam, level.foodPlaceContainers[1]);
    });

    [Fact]
    public Task Stirring_fades_the_sauces_into_the_soup_by_the_ladle_s_turns_and_ends_at_three_turns() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level20>(PlayMode.FreeMode), game.Player);
            var stages = game.Record<RecipeStageEvent>();
            Level20Walkthrough.Prepare(player, level);
            Level20Walkthrough.MakeBroth(player, level);
            Level20Walkthrough.Season(player, level);
            player.WaitUntil(() => level.ladle.Interactable);
            // Starting point for the fade: the sauce is fully visible before the ladle has turned.
            Assert.Equal(1, level.fishSauceIcon.Alpha, 0.01f);

            var around = level.ladle.Node.Parent!;
            player.Stir(level.ladle, around, until: () => level.ladle.TotalRotation >= 540, radius: 1.6f);
            // Three full turns are 3 x 360 = 1080 degrees, so this is the share of the stirring
            // done. Stopping at 540 gives 0.5, and the upper limit of 0.7 leaves room for the
            // ladle to run on to 756 degrees.
            var turned = level.ladle.TotalRotation / 1080;
            Assert.InRange(turned, 0.5f, 0.7f);
            // The soup fades in by the share turned and the sauce fades out by the rest: at 594
            // degrees the share is 0.55, so the alphas are about 0.55 and 0.45.
            Assert.Equal(turned, level.finalPotLiquid.Alpha, 0.05f);
            Assert.Equal(1 - turned, level.fishSauceIcon.Alpha, 0.05f);
            Assert.True(level.unCookedLiquid.Active);
            Assert.DoesNotContain(stages, stage => stage.StageIndex == 4);

            Level20Walkthrough.Stir(player, level);
            Assert.Single(stages, stage => stage.StageIndex == 4);
            // The uncooked liquid stays beneath the fading picture until the last turn and is
            // switched off only when the stirring ends.
            Assert.False(level.unCookedLiquid.Active);
        });
}
