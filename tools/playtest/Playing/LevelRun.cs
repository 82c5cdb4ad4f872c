/*
 * Runs one level's walkthrough through the session's player and checks the outcome against the
 * events the game raised meanwhile. The level must already be on screen, because recording starts
 * inside the call and earlier events are missed. A failed check throws, so a returned record means
 * that all of them held.
 */
namespace Playtest.Playing;

/// <summary>
/// A level that was played to its result: the stages as they were reported, and the seconds that the play took.
/// </summary>
public sealed record LevelRun(IReadOnlyList<int> Stages, float Seconds, int Limit)
{
    private const float LongestFinale = 60;
    private const float TimeBetweenLooks = 1.5f;

    /// <summary>
    /// Plays the level that is on screen. It fails unless every stage is reported and the level ends exactly once.
    /// </summary>
    public static LevelRun Play(GameSession session, int number)
    {
        var (player, recipes) = (session.Player, session.Architecture.GetSystem<RecipeSystem>());
        var (reports, endings) = (session.Record<RecipeStageEvent>(), session.Record<GameCompleteEvent>());
        float start = Clock.Time, end = start;
        // Takes the time at PlayOver and ignores other endings, so the finale doesn't count
        // towards Seconds, though the opening wait does.
        session.Architecture.RegisterEvent<GameCompleteEvent>(
            ending => end = ending.Index == GameCompleteEvent.PlayOver ? Clock.Time : end);

        player.Wait(TimeBetweenLooks);
        player.Look("the start");
        var walkthrough = Walkthrough.All[number];
        foreach (var text in walkthrough.Excused)
            session.Excuse(text);
        walkthrough.Play(player, LevelBase.Instance);
        // Looks every 1.5 s; the window that fails with waited at 60, the 41st, throws.
        for (var waited = 0f; !session.Host.RunUntil(() => endings.Count > 1, TimeBetweenLooks); waited += TimeBetweenLooks)
        {
            Expect(waited < LongestFinale, "waited for the level to end");
            player.Look("the finale");
        }

        // Both lists still gather during this wait, so a surplus ending shows up in the sequence
        // check below.
        player.Wait(2 * TimeBetweenLooks);
        player.Look("the result");

        List<int> stages = [.. reports.Where(report => report.State == RecipeStageEvent.Finished)
            .Select(report => report.StageIndex)];
        // Order and repeats are forgiven, gaps are not: with three stages, 1, 0, 1, 2 passes and
        // 0, 2 fails.
        Expect(stages.Distinct().Order().SequenceEqual(Enumerable.Range(0, recipes.RecipeStageData.Count)),
            $"reported the stages {string.Join(' ', stages)} of {recipes.RecipeStageData.Count}");
        Expect(endings.Select(ending => ending.Index).SequenceEqual([GameCompleteEvent.PlayOver, GameCompleteEvent.FinaleOver]),
            $"ended with the events {string.Join(' ', endings.Select(ending => ending.Index))}");
        Expect(session.TopPopup is UIPopupComplete or UIPopupCompleteTask, "waited for the result popup");
        return new LevelRun(stages, end - start, recipes.GetLimitTime());
    }

    public override string ToString() =>
        FormattableString.Invariant($"ok, stages {string.Join(' ', Stages)}, {Seconds:0.0} s of {Limit} s");

    private static void Expect(bool holds, string otherwise)
    {
        if (!holds)
            throw new PlayFailedException(otherwise);
    }
}
