using Game.Levels;
using Playtest.Playing;
using Playtest.Walkthroughs;

namespace Play.Tests.Levels;

public sealed class Level24Tests : LevelTests<Level24>
{
    [Fact]
    public Task The_pestle_grinds_only_while_held_and_a_spice_dropped_beside_the_pot_goes_home_uncounted() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            var penalties = game.Record<IncreaseHeartEvent>();

            // A short hold grinds a little; letting go stops the grinding and the shaking.
            player.Drag(level.turmeric, level.turmericContainer);
            var pestle = level.turmericSkeletonCtrl;
            player.WaitUntil(() => pestle.Interactable);
            player.Use(pestle, "hold briefly", null, () => player.Wait(0.5f));
            Assert.False(level.Vibrating);
            Assert.Equal(0, level.turmericSkeleton.Speed);
            Assert.Equal("Turmeric", level.turmeric.Key);

            Level24Walkthrough.Grind(player, level);
            Assert.Equal("TurmericCutOff", level.turmeric.Key);
            Assert.False(pestle.Interactable);

            Level24Walkthrough.LayOut(player, level);
            Level24Walkthrough.Fry(player, level);
            var spice = level.spices[0];
            var home = spice.Position;
            player.DragTo(spice, level.potCheckPoint.Position.XY + (2.5f, 0));
            player.Wait(0.5f);
            Assert.True(spice.Interactable);
            Assert.Equal(home, spice.Position);
            Assert.False(level.onion.Interactable);
            Assert.Empty(penalties);
        });

    [Fact]
    public Task The_pestle_hand_goes_round_the_mortar_and_garlic_let_go_on_the_mortar_shows_its_dish() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            player.Drag(level.turmeric, level.turmericContainer);
            var path = WatchHand(player, ShownHand(player, level)).Path;
            var round = Rect.Enclosing([.. path]);
            Assert.True(round.Width > 1.5f && round.Height > 0.9f, $"the hand keeps within {round.Size}");

            Level24Walkthrough.Grind(player, level);
            var garlic = level.stage1.FindDeep("GarlicCloves")!.Require<InteractObject>();
            var home = garlic.Position;
            player.DragTo(garlic, level.turmericContainer);
            Assert.False(level.sequencerController.Playing("ShowDish1").IsDone);
            player.Wait(1);
            Assert.Equal(home, garlic.Position);
            Assert.Null(garlic.Container);
        });

    /// <summary>A player who does what the hand does: takes the tool it starts on and lets go where it ends.</summary>
    [Fact]
    public Task Following_the_hand_takes_up_and_puts_down_a_piece_with_the_tongs_and_scoops_curry_with_the_ladle() =>
        OwnProcess.Run(game =>
        {
            var (level, player) = (game.Enter<Level24>(PlayMode.FreeMode), game.Player);
            Level24Walkthrough.Prepare(player, level);
            player.Drag(level.turmeric, level.foodMixContainers[0]);
            player.Drag(level.chickenLeg, level.foodMixContainers[1]);
            player.WaitUntil(() => level.potButton.Interactable);
            player.Tap(level.potButton, until: () => !level.potButton.Interactable);
            player.Drag(level.oilBottle, level.oilBottleContainer);
            player.WaitUntil(() => level.potChickenLegContainer.Interactable);
            player.Drag(level.chickenLegCutOff, level.potChickenLegContainer);
            var tongs = level.foodTongs;
            player.WaitUntil(() => tongs.contactObjects.Count > 0, seconds: 10);

            // What was put away is out of sight by then.
            var view = Rect.Enclosing([Camera.Main.ScreenToWorld(Vec2.Zero).XY, Camera.Main.ScreenToWorld(Display.Size).XY]);
            var lingering = level.cutOffFoodContainers[3].Node.Parent!.GetAllBelow<SpriteRenderer>()
                .Concat(level.oilBottle.Node.GetAllBelow<SpriteRenderer>())
                .Where(look => look.Bounds.Flat.Overlaps(view)).Select(look => look.Node.Path).ToList();
            Assert.True(lingering.Count == 0, string.Join(", ", lingering));

            // The hand takes the tongs onto a piece and on into the bowl in one drag; a finger let go where it ends, or
            // over the middle of the bowl, lays the piece in.
            FollowHand(player, level, tongs, alongPath: true);
            Assert.Empty(tongs.container.Children);
            Assert.Single(level.cookedChickenContainer.Children, slot => slot.Children.Count > 0);
            player.Press(tongs);
            player.MoveToPixel(Camera.Main.WorldToScreen(level.cookedChicken[0].XY - (-1.1f, -0.715f)).XY);
            player.Wait(0.3f);
            player.MoveToPixel(Camera.Main.WorldToScreen(level.newBowl.XY).XY);
            player.Release();
            player.Wait(0.5f);
            Assert.Empty(tongs.container.Children);
            Assert.Equal(2, level.cookedChickenContainer.Children.Count(slot => slot.Children.Count > 0));

            Level24Walkthrough.Lift(player, level);
            player.WaitUntil(() => level.CurrentStage == level.stage3 && !Global.BlockInteract, seconds: 10);
            Level24Walkthrough.CookCurry(player, level);
            Level24Walkthrough.MakeFlatbreads(player, level);
            FollowHand(player, level, level.finalSpoon);
            Assert.True(level.spoonCurry.IsShown);
        });

    // The tool is taken wherever a player takes it, not only at the very point where the hand starts.
    // Along its path, the finger is let go as soon as it arrives, as a brisk player does.
    private static void FollowHand(Player player, Level24 level, InteractObject tool, bool alongPath = false)
    {
        var (_, to, path) = WatchHand(player, ShownHand(player, level));
        player.Press(tool);
        if (alongPath)
        {
            for (var i = 0; i < path.Count; i += 8)
                player.MoveToPixel(Camera.Main.WorldToScreen(path[i]).XY);
        }
        player.MoveToPixel(Camera.Main.WorldToScreen(to).XY);
        if (!alongPath)
            player.Wait(0.3f);
        player.Release();
        player.Wait(0.5f);
    }

    private static FingerTip ShownHand(Player player, Level24 level)
    {
        FingerTip? Showing() => level.Node.GetAllBelow<FingerTip>(includeHidden: true)
            .FirstOrDefault(hint => hint.Node.IsShown && hint.sp.Alpha > 0.5f);
        player.WaitUntil(() => Showing() is not null, seconds: 8);
        return Showing()!;
    }

    // Where a hand goes through one showing of its move, from where it starts to where it lets go.
    private static (Vec2 From, Vec2 To, List<Vec2> Path) WatchHand(Player player, FingerTip hint)
    {
        var path = new List<Vec2> { hint.self.XY };
        while (hint.Node.IsShown && hint.sp.Alpha > 0.5f)
        {
            player.Wait(Clock.StepLength);
            if (hint.sp.Alpha > 0.5f)
                path.Add(hint.self.XY);
        }

        return (path[0], path[^1], path);
    }
}
