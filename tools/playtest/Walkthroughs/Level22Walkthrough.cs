using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>Fruit slicing and rolled ice cream.</summary>
public sealed class Level22Walkthrough : Walkthrough<Level22>
{
    private const float Reach = 1.8f, Lift = 0.9f;

    public override void Play(Player player, Level22 level)
    {
        Slice(player, level);
        BurstMelon(player, level);
        for (var customer = 0; customer < Level22.Customers; customer++)
            Serve(player, level, customer);
    }

    /// <summary>The fruit that is going up and will be at the top of its flight soonest, as a player would pick it.</summary>
    public static Fruit? Rising(FruitManager game) => game.Node.GetAllBelow<Fruit>()
        .Where(fruit => fruit.onRecycle is not null && fruit.recycleByPosY && fruit.rigidbody.Velocity.Y > 0
            && fruit.Node.XY.Y > -9)
        .MinBy(fruit => fruit.rigidbody.Velocity.Y);

    /// <summary>Where a flying fruit will stop rising.</summary>
    public static Vec2 Peak(Fruit fruit)
    {
        var rise = fruit.rigidbody.Velocity.Y;
        return fruit.Node.XY + (0, MathF.Max(rise, 0) * MathF.Max(rise, 0) / (2 * FreeFlight.Gravity));
    }

    /// <summary>
    /// Swipes across each fruit at the top of its flight, until every one is cut; a clumsy player swipes some too low.
    /// </summary>
    public static void Slice(Player player, Level22 level)
    {
        var game = level.fruitManager;
        var swipes = 0;
        while (game.cutState == 0)
        {
            player.WaitUntil(() => game.cutState != 0 || Rising(game) is not null, what: "a fruit to fly up");
            if (Rising(game) is not { } fruit)
                continue;
            var miss = player.Clumsy && ++swipes % 3 == 0 ? new Vec2(0, -3.5f) : Vec2.Zero;
            var peak = Peak(fruit) + miss;
            player.MoveTo(peak + (-Reach, -Lift));
            player.WaitUntil(() => !fruit.Node.Active || !fruit.recycleByPosY || fruit.rigidbody.Velocity.Y < 2.5f,
                what: $"{fruit.Node.Name} to slow at the top");
            player.Swipe(peak + (-Reach, -Lift), peak + (Reach, Lift));
        }
    }

    /// <summary>Rubs the big melon to and fro until it bursts.</summary>
    public static void BurstMelon(Player player, Level22 level)
    {
        var game = level.fruitManager;
        player.WaitUntil(() => game.IsRubbing, what: "the melon to rise");
        player.PressAt(game.melon.Node);
        for (var stroke = 0; game.cutState != -1 && stroke < 200; stroke++)
            player.MoveTo(game.melon.Node.XY + (stroke % 2 == 0 ? 1.3f : -1.3f, 0.3f), speed: 0.6f);
        player.Release();
        player.WaitUntil(() => level.stage2.Active && level.customerIndex == 0 && !Global.BlockInteract, seconds: 10,
            what: "the ice-cream stall");
    }

    /// <summary>Makes the cat's order move by move, as the hand shows it, and hands it over.</summary>
    public static void Serve(Player player, Level22 level, int customer)
    {
        bool Served() => level.customerIndex != customer;
        while (!Served())
        {
            player.WaitUntil(() => Served() || HasMove(level), what: $"a move for cat {customer}");
            if (!Served())
                Move(player, level);
        }
    }

    /// <summary>Whether the hand would show a move of the order now.</summary>
    public static bool HasMove(Level22 level) => level.NextChunk is not null || level.MilkDue || level.NextBottle is not null
        || level.MixDue || level.CutDue || level.ScrapeDue || level.PushDue || level.RollsDue || level.NextTopping is not null
        || level.ServeDue;

    /// <summary>Makes the one move that the order needs next.</summary>
    public static void Move(Player player, Level22 level)
    {
        var (plate, shovel) = (level.fruitContainer, level.shovel);
        var blade = shovel.triggerCollider.Node;
        if (level.NextChunk is { } chunk)
            player.Drag(chunk, plate, until: () => level.NextChunk != chunk);
        else if (level.MilkDue)
            player.Drag(level.milkBottle, level.milkContainer, until: () => level.milkMask.Active);
        else if (level.NextBottle is { } bottle)
            player.Drag(bottle, bottle == level.sauceBottle ? level.sauceContainer : level.cheeseContainer,
                until: () => level.NextBottle != bottle);
        else if (level.MixDue)
            player.Scrub(shovel, plate.collider.Bounds, until: () => !level.IsMixing, tip: blade);
        else if (level.CutDue)
            player.DragTo(shovel, plate, until: () => !level.IsReadyToCut);
        else if (level.ScrapeDue)
            player.DragTo(shovel, plate, until: () => level.isRolling || !level.ScrapeDue);
        else if (level.PushDue)
            player.DragTo(shovel, new Vec2(shovel.Node.XY.X, shovel.limitPosY + 0.4f), until: () => !shovel.isLimited);
        else if (level.RollsDue)
            player.Drag(level.iceCreamRollAll, level.rollContainers[0]);
        else if (level.NextTopping is { } jar)
            player.Drag(jar, level.matContainer, until: () => level.NextTopping != jar);
        else if (level.ServeDue)
            player.Drag(level.rollBowl, level.customerContainer[level.customerIndex]);
    }
}
