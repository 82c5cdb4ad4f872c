using Game.Levels;
using Playtest.Playing;
using Playtest.Walkthroughs;

namespace Play.Tests.Levels;

public sealed class Level23Tests : LevelTests<Level23>
{
    [Fact]
    public Task A_donut_that_is_still_frying_when_the_others_are_plated_is_offered_to_the_tongs_once_it_is_done() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
            Level23Walkthrough.MakeDough(player, level);
            Level23Walkthrough.Shape(player, level);
            Level23Walkthrough.HeatOil(player, level);
            var raw = level.donuts.ToList();
            foreach (var donut in raw)
                Level23Walkthrough.IntoPot(player, level, donut);

            // The last one in stays in the oil while the other five go onto the plate, and nothing is left to offer.
            static float Browned(Node donut) => donut.Children[0].Require<SpriteRenderer>().Alpha
                + donut.Children[1].Require<SpriteRenderer>().Alpha;
            var last = raw.MinBy(Browned)!;
            var browning = last.Children.Take(2).Select(layer => layer.Require<SpriteRenderer>()).ToList();
            browning.ForEach(layer => Tween.Pause(layer));
            Assert.DoesNotContain(last, level.CookedDonuts);
            for (var plated = 1; plated < Level23.Donuts; plated++)
                Level23Walkthrough.PlateNext(player, level, plated);
            player.Wait(0.5f);
            Assert.Empty(level.tongs.contactObjects);

            browning.ForEach(layer => Tween.Resume(layer));
            player.WaitUntil(() => level.tongs.contactObjects.Contains(last), seconds: 3);
            Level23Walkthrough.PlateNext(player, level, Level23.Donuts);
            player.WaitUntil(() => level.cooker.Interactable, seconds: 3);
            Assert.Equal(Level23.Donuts, level.StepIndex);
        });

    [Fact]
    public Task The_hand_comes_by_itself_after_a_move_that_the_game_ends_while_the_thing_is_still_held() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level23>(PlayMode.FreeMode), game.Player);
            bool Hinting() => level.Node.GetAllBelow<Prompt>(includeHidden: true).Any(prompt => prompt.hint.IsShown);
            player.Drag(level.milkBottle, level.milkBottleContainer, until: () => level.milkIcon.Alpha > 0);
            player.WaitUntil(() => level.eggsContainer[0].Interactable && !level.milkBottle.IsSpringingBack);
            for (var i = 0; i < 2; i++)
            {
                var egg = level.stage1.FindDeep($"Egg{i + 1}")!.Require<InteractObject>();
                player.Drag(egg, level.eggsContainer[i], until: () => egg.Container is not null || !egg.Node.Active);
            }

            player.WaitUntil(() => level.WantsSugar, seconds: 6);
            Level23Walkthrough.Spoon(player, level, level.sugarJarCover, level.Node.FindDeep("SugarLidRest")!,
                level.sugarJarCheckPoint, () => level.sugarInBowl.Node.Active);

            // The sachet tears open under the finger, and the game lets go of the tab for it.
            Level23Walkthrough.TearYeast(player, level);
            player.WaitUntil(Hinting, seconds: 4);

            // The whisk is put away while the finger still turns it.
            player.Drag(level.yeastPacket, level.yeastPacketContainer, until: () => level.yeastIcon.Alpha > 0);
            player.WaitUntil(() => level.manualWhiskContainer.Interactable, seconds: 6);
            player.Drag(level.manualWhisk, level.manualWhiskContainer, until: () => level.manualWhiskInPot.Node.Active);
            player.Stir(level.manualWhiskInPot, level.mixBowl.Find("Middle")!, until: () => !level.manualWhiskInPot.Node.Active,
                radius: 1.2f);
            player.WaitUntil(Hinting, seconds: 5);
        });

    // Here the clumsy hand drops the fourth donut's topping astray five times running, and each goes from the shelf.
    [Fact]
    public Task A_donut_is_topped_after_many_toppings_dropped_astray() => OwnProcess.Run(game =>
    {
        game.Enter(Walkthrough.NumberOf(typeof(Level23)), PlayMode.FreeMode);
        game.Player.Clumsy = true;
        LevelRun.Play(game, Walkthrough.NumberOf(typeof(Level23)));
    }, seed: 110);
}
