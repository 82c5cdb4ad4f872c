using Playtest.Playing;

namespace Play.Tests.Levels;

/// <summary>What every level must show. A level's own class adds its wrong moves and the corners that once stranded it.</summary>
public abstract class LevelTests<TLevel> where TLevel : LevelBase
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public Task It_can_be_played_to_its_result(int seed, bool clumsy) =>
        Played(seed, clumsy);

    /// <summary>Plays the level's walkthrough to its result, for the seeds that once stranded a level.</summary>
    protected static Task Played(int seed, bool clumsy) => Walkthroughs.Play(Walkthrough.NumberOf(typeof(TLevel)), seed, clumsy);
}

internal static class Walkthroughs
{
    public static Task Play(int number, int seed, bool clumsy) => OwnProcess.Run(game =>
    {
        game.Enter(number, clumsy ? PlayMode.FreeMode : PlayMode.TimedMode);
        game.Player.Clumsy = clumsy;
        var run = LevelRun.Play(game, number);

        if (!clumsy)
            Assert.InRange(run.Limit, MathF.Max(90, 1.6f * run.Seconds), MathF.Max(120, 3 * run.Seconds));
        foreach (var stage in run.Stages)
            Assert.NotNull(Content.Load<Sprite>($"Contents/Level/Level{number}/Texture/Hints/Img_Prop_{stage + 1:D3}.dyn"));
    }, seed);
}
