using Playtest.Playing;

namespace Play.Tests.Levels;

/// <summary>
/// The hint hand is all that a new player follows: whenever it shows, or would show if the player waited, it must start
/// at the very thing that the walkthrough presses next, and every stage must have one.
/// </summary>
public sealed class HintTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(26)]
    public Task The_hand_points_at_what_the_walkthrough_presses_next_in_every_stage(int number) => OwnProcess.Run(game =>
    {
        var level = game.Enter(number);
        var reports = game.Record<RecipeStageEvent>();
        var (hinted, misleading) = (new SortedSet<int>(), new List<string>());
        game.Player.Pressing += pressed =>
        {
            if (pressed is null)
                return;
            var stage = reports.Count(report => report.State == RecipeStageEvent.Finished);
            foreach (var hint in DueHints(level))
            {
                if (Starts(hint).Any(start => pressed.IsWithin(start) || start.IsWithin(pressed)))
                    hinted.Add(stage);
                else
                    misleading.Add($"stage {stage}: {hint.Node.Name} while the player presses {pressed.Path}");
            }
        };

        var run = LevelRun.Play(game, number);

        Assert.True(misleading.Count == 0, string.Join('\n', misleading));
        Assert.Equal(run.Stages.Order(), hinted);
    });

    // A hint is due when it is showing, or when it would show by itself if the player waited; a prompt in a hidden stage
    // waits with it.
    private static IEnumerable<FingerTip> DueHints(LevelBase level)
    {
        var prompted = level.Node.GetAllBelow<Prompt>(includeHidden: true).Where(prompt => prompt.Node.IsShown && prompt.due())
            .Select(prompt => prompt.hint).ToHashSet();
        return level.Node.GetAllBelow<FingerTip>(includeHidden: true)
            .Where(hint => hint.Node.IsShown || prompted.Contains(hint.Node));
    }

    private static IEnumerable<Node> Starts(FingerTip hint) =>
        hint.towPos.Count == 0 ? [hint.defStartPos] : hint.towPos.SelectMany(path => path.startPoses);
}
