using Playtest.Playing;

namespace Play.Tests.Levels;

/// <summary>Watching the hint hand as a player does, and doing what it showed.</summary>
internal static class HandWatching
{
    /// <summary>The hand that comes by itself when the player waits.</summary>
    public static FingerTip ShownHand(Player player, Node level)
    {
        FingerTip? Showing() => level.GetAllBelow<FingerTip>(includeHidden: true)
            .FirstOrDefault(hint => hint.Node.IsShown && hint.sp.Alpha > 0.5f);
        player.WaitUntil(() => Showing() is not null, seconds: 8);
        return Showing()!;
    }

    /// <summary>Where a hand goes through one showing of its move, from where it presses to where it lets go.</summary>
    public static List<Vec2> WatchHand(Player player, FingerTip hint)
    {
        var path = new List<Vec2> { hint.self.XY };
        while (hint.Node.IsShown && hint.sp.Alpha > 0.5f)
        {
            player.Wait(Clock.StepLength);
            if (hint.sp.Alpha > 0.5f)
                path.Add(hint.self.XY);
        }

        return path;
    }

    /// <summary>
    /// Presses <paramref name="thing"/>, leads it along the path that the hand showed, and lets go as soon as the finger
    /// arrives where the hand let go, as a brisk player does.
    /// </summary>
    public static void FollowHand(Player player, InteractObject thing, List<Vec2> path)
    {
        player.Press(thing);
        for (var i = 0; i < path.Count; i += 8)
            player.MoveToPixel(Camera.Main.WorldToScreen(path[i]).XY);
        player.MoveToPixel(Camera.Main.WorldToScreen(path[^1]).XY);
        player.Release();
        player.Wait(0.5f);
    }

    /// <summary>
    /// Watches the hand once, then presses where it pressed, goes its way and lets go where it let go; gives where that was.
    /// </summary>
    public static Vec2 FollowHand(Player player, Node level)
    {
        var path = WatchHand(player, ShownHand(player, level));
        player.PressAt(path[0]);
        for (var i = 0; i < path.Count; i += 8)
            player.MoveToPixel(Camera.Main.WorldToScreen(path[i]).XY);
        player.MoveToPixel(Camera.Main.WorldToScreen(path[^1]).XY);
        player.Release();
        player.Wait(0.5f);
        return path[^1];
    }

    /// <summary>The things whose drag hands carry no picture of them, though they have one.</summary>
    public static IEnumerable<string> BareHands(Node level) => level.GetAllBelow<FingerTip>(includeHidden: true)
        .Where(hint => hint.type == FingerType.DragFinger && hint.defStartPos.Get<InteractObject>() is { } thing
            && thing.Node.Find("Look") is not null && hint.self.Find("Carried") is null)
        .Select(hint => hint.defStartPos.Name);
}
