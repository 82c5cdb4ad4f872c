using Playtest.Playing;

namespace Play.Tests.Levels;

/// <summary>What a player does to a thing that carries the level on as it springs home.</summary>
internal static class SpringBacks
{
    /// <summary>Presses a thing as it nears home, clear of what it flew over, lets go, and waits for it to arrive.</summary>
    public static void SnatchOnItsWayHome(Player player, InteractObject thing)
    {
        player.WaitUntil(() => thing.IsSpringingBack);
        var home = thing.SavePos.XY;
        player.MoveTo(home);
        player.WaitUntil(() => Vec2.Distance(thing.Node.XY, home) < 1 || !thing.IsSpringingBack);
        player.PressAt(thing.polygonCollider);
        var inFlight = thing.IsSpringingBack || player.Held == thing;
        player.Release();
        Assert.True(inFlight, $"{thing.Node.Name} was home before the finger reached it");
        player.WaitUntil(() => !thing.IsSpringingBack && player.Held is null);
    }
}
