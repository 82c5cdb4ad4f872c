/*
 * Plays the level through a simulated player to check drops that come too early and the rules of
 * the grinder. Each test enters in free mode, moves forward with the walkthrough's static steps
 * (Cut, Grind, Fry and so on, in the order the level needs) and puts its own wrong moves between
 * them. Events are recorded from the start and compared at the end, so the comparison covers the
 * run as a whole.
 */
using Game.Levels;
using Playtest.Playing;
using static Playtest.Walkthroughs.Level17Walkthrough;

namespace Play.Tests.Levels;

public sealed class Level17Tests : LevelTests<Level17>
{
    [Fact]
    public Task Early_drops_break_a_heart_where_they_were_refused_and_cost_nothing() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level17>(PlayMode.FreeMode), game.Player);
        var (hearts, penalties, refused) = (game.Record<ShowHeartEvent>(), game.Record<IncreaseHeartEvent>(), new List<Vec2>());
        // Builds the expected position through ShowHeartEvent itself, so that whatever its
        // constructor does to the node's position applies to both sides of the final comparison.
        void Refused(Component at) => refused.Add(new ShowHeartEvent(at.Node.Position, isBroken: true).Pos);
        Cut(player, level);
        var pepper = Walkthrough.Find<InteractObject>("PepperHeap");

        player.DragTo(pepper, level.grinderContainer);
        Refused(level.grinderContainer);
        Grind(player, level, pepper);
        Grind(player, level, Walkthrough.Find<InteractObject>("ChilliHeap"));
        player.WaitUntil(() => level.CurrentStage == level.stage3);
        player.Drag(Walkthrough.Find<InteractObject>("BeefTallow"), level.beefTallowContainer);
        player.Tap(level.potButton);
        player.DragTo(Walkthrough.Find<InteractObject>("OnionToFry"), level.onionCilantroContainers[0]);
        Refused(level.onionCilantroContainers[0]);
        Fry(player, level);
        Strain(player, level);
        Steep(player, level);
        Plate(player, level);
        // Dropped on potContainers[5], yet the broken heart is expected at potContainers[0].
        player.DragTo(Walkthrough.Find<InteractObject>("PlatedTofu"), level.potContainers[5]);
        Refused(level.potContainers[0]);
        Serve(player, level);

        player.WaitUntil(() => level.complete.Active);
        Assert.Empty(penalties);
        // Compares order as well as number: three refusals were noted, so a fourth broken heart
        // anywhere in the run fails the test.
        Assert.Equal(refused, hearts.Where(heart => heart.IsBroken).Select(heart => heart.Pos));
    });

    [Fact]
    public Task The_grinder_runs_only_shut_on_whole_spice_and_gives_up_its_jar_only_open() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level17>(PlayMode.FreeMode), game.Player);
        Cut(player, level);
        var (roof, button, cup) = (level.grinderRoof, level.grinderButton, level.grinderCup);
        var pepper = Walkthrough.Find<InteractObject>("PepperHeap");

        player.Tap(button);
        player.Tap(roof, until: () => !level.RoofDown);
        player.Drag(pepper, level.grinderContainer);
        player.Tap(button);
        // Stands for both presses so far: one before the pepper went in, one with the pepper in
        // but the roof open.
        Assert.Equal(0, button.StateIndex);
        Assert.False(player.CanPress(cup));

        player.Tap(roof, until: () => level.RoofDown);
        player.Tap(button, until: () => pepper.Key!.Contains(Level17.Ground));
        player.WaitUntil(() => roof.Interactable);
        // Presses again on pepper that is already ground; the exact key below, PepperKey plus one
        // Ground, shows that nothing was added to it.
        player.Tap(button);
        player.Wait(0.5f);
        Assert.Equal(0, button.StateIndex);
        Assert.Equal(Level17.PepperKey + Level17.Ground, pepper.Key);
        Assert.False(cup.Interactable);

        player.Tap(roof, until: () => !level.RoofDown);
        Assert.True(cup.Interactable);
        player.Drag(cup, level.bowlContainers[0], until: () => !level.bowlContainers[0].Interactable);
        player.WaitUntil(() => !pepper.Node.Active);
        player.Wait(0.5f);
        // With the pepper gone from the jar, the container has to be open again for the next
        // spice.
        Assert.True(level.grinderContainer is { Interactable: true, IsDone: false });
        Assert.False(cup.Interactable);
    });
}
