/*
 * Puts the chopped garlic and onion on their plates before the seasoning is done, and checks that
 * the level still moves on to its third stage.
 */
using Game.Levels;
using static Playtest.Walkthroughs.Level11Walkthrough;

namespace Play.Tests.Levels;

public sealed class Level11Tests : LevelTests<Level11>
{
    [Fact]
    public Task Plates_filled_before_the_seasoning_still_count() => OwnProcess.Run(game =>
    {
        var (level, player) = (game.Enter<Level11>(PlayMode.FreeMode), game.Player);
        Wash(player, level, level.stage1.GetAllBelow<WashStep>());
        player.Drain(level.sinkController);

        // The chop keeps the bulbs off the board, so only a script can bring this order about.
        InteractObject[] chopped = [level.smashedGarlic, level.peeledOnion.Node.Require<CutStep>().CutFinishObj];
        foreach (var (heap, plate) in chopped.Zip(level.plateContainerList2))
        {
            (heap.Node.Active, heap.Position) = (true, plate.Node.Position);
            // Stands in for the release of a drag, so the heap must already be active and lie on
            // the plate.
            heap.CastContainer();
        }

        Season(player, level);

        player.WaitUntil(() => level.cameraObj.XY == level.stage3.XY);
    });
}
