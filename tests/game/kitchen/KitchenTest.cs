using Desktop.Phone;
using Engine.Input;
using Playtest.Playing;

namespace Game.Tests.Kitchen;

/// <summary>An empty level with the shared content, and a finger that goes straight to points of the world.</summary>
public abstract class KitchenTest : IDisposable
{
    protected KitchenTest()
    {
        // Without the launch, the phone services complain that they were never started.
        Session.Excuse("YQUtils not started");
        PackedContent.Open();
        DesktopPhone.Install(new PhoneSettings());
        _ = Panlore.Interface;
        _ = PanlorePatch.Interface;
        Host.RunUntil(() => PanlorePatch.isReady);
        World.Load(new Template("Level1", root => Level = root.Level<EmptyLevel>()));
        Host.RunUntil(() => Global.InLevel);
    }

    protected GameSession Session { get; } = new();
    protected HeadlessHost Host => Session.Host;
    protected Player Player => Session.Player;
    protected EmptyLevel Level { get; private set; } = null!;

    /// <summary>A record of what happened, for tests about order.</summary>
    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        var exceptions = Host.Lines.Where(line => line.Level == LogLevel.Exception).Select(line => line.Message).ToList();
        Session.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(exceptions);
    }

    /// <summary>Builds things on the stage as a scene does: wired first, created afterwards.</summary>
    protected T Build<T>(Func<Node, T> build)
    {
        T built = default!;
        Node.Build("Things", Level.CurrentStage, stage => built = build(stage));
        Host.Step();
        return built;
    }

    protected void Press(Vec2 at)
    {
        Pointer.MoveTo(Camera.Main.WorldToScreen(at).XY);
        Pointer.Press();
        Host.Step();
    }

    /// <summary>
    /// Slides the finger to a point over some moves, each followed by <paramref name="stepsPerMove"/> steps, as a pointer
    /// that reports less often than the game steps.
    /// </summary>
    protected void Move(Vec2 to, int steps = 10, int stepsPerMove = 1)
    {
        var (from, end) = (Pointer.Position, Camera.Main.WorldToScreen(to).XY);
        for (var step = 1f; step <= steps; step++)
        {
            Pointer.MoveTo(Vec2.Lerp(from, end, step / steps));
            for (var wait = 0; wait < stepsPerMove; wait++)
                Host.Step();
        }
    }

    protected void Release()
    {
        Pointer.Release();
        Host.Step();
    }

    /// <summary>Drags from one point to another, lets the object catch up, and lets go.</summary>
    protected void Drag(Vec2 from, Vec2 to)
    {
        Press(from);
        Move(to);
        Host.Run(1);
        Release();
    }

    protected static void AssertNear(Vec2 expected, Vec2 actual, float within = 0.02f) =>
        Assert.True(Vec2.Distance(expected, actual) <= within, $"Expected {expected}, but it is {actual}.");

    protected sealed class EmptyLevel : LevelBase
    {
        public static void Block(bool block) => BlockInteract(block);

        public static void Slide(Node next, Node last, Action arrived) => SlideStage(next, last, arrived);

        public void Fade(Action covered, Action done) => DoFade(Color.Black, covered, done);
    }
}
