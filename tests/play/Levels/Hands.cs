using Playtest.Playing;

namespace Play.Tests.Levels;

/// <summary>A player who does what the hint hand shows: takes the thing where the hand takes it and goes its way.</summary>
internal static class Hands
{
    /// <summary>The hand in view, once one shows.</summary>
    public static FingerTip Shown(Player player, Node level, float seconds = 8)
    {
        FingerTip? Showing() => level.GetAllBelow<FingerTip>(includeHidden: true)
            .FirstOrDefault(hint => hint.Node.IsShown && hint.sp.Alpha > 0.5f);
        player.WaitUntil(() => Showing() is not null, seconds);
        return Showing()!;
    }

    /// <summary>Where a hand goes through one showing of its move, from where it starts to where it lets go.</summary>
    public static (Vec2 From, Vec2 To, List<Vec2> Path) Watch(Player player, FingerTip hint)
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

    /// <summary>
    /// Watches the hand once, then presses where it started, goes its way and lets go where it ended; gives where that was.
    /// </summary>
    public static Vec2 Follow(Player player, Node level)
    {
        var (from, to, path) = Watch(player, Shown(player, level));
        player.PressAt(from);
        for (var i = 0; i < path.Count; i += 8)
            player.MoveToPixel(Camera.Main.WorldToScreen(path[i]).XY);
        player.MoveToPixel(Camera.Main.WorldToScreen(to).XY);
        player.Release();
        player.Wait(0.5f);
        return to;
    }
}
