namespace Game.Levels;

// What the cat at the counter still needs, move by move: the hints show it, and a player who follows them serves the order.
public sealed partial class Level22
{
    /// <summary>The one or two fruits of a mix number, 1 to 4 each; the second is 0 for a single fruit.</summary>
    public static (int First, int Second) FruitsOf(int mix)
    {
        for (var first = 1; first <= 4; first++)
            for (var second = 0; second <= 4; second++)
                if (second != first && (second == 0 || second > first) && IceCreamConfig.Mix(first, second) == mix)
                    return (first, second);
        return (0, 0);
    }

    /// <summary>The toppings of a sum of (k + 1)²: 0 sprinkles, 1 nuts, 2 popping candy.</summary>
    public static IEnumerable<int> ToppingsOf(int deco) => Decompose(deco).Order();

    private static IEnumerable<int> Decompose(int deco)
    {
        for (var kind = 2; kind >= 0; kind--)
        {
            var weight = (kind + 1) * (kind + 1);
            if (deco < weight)
                continue;
            deco -= weight;
            yield return kind;
        }
    }

    private bool HasArrived => customerIndex < Customers && Holder(customerIndex).Children[1].Scale.X > 0.99f;

    private bool IsIdle => !Global.BlockInteract && HasArrived && !sequencer.IsPlaying;

    /// <summary>The bowl of chunks to drop on the plate next.</summary>
    public InteractObject? NextChunk
    {
        get
        {
            if (!IsIdle || !fruitContainer.Interactable || milkMask.Active)
                return null;
            var (first, second) = FruitsOf(Order.FruitIndex);
            foreach (var kind in new[] { first, second })
                if (kind > 0 && fruitIndex1 != kind && fruitIndex2 != kind)
                    return ingredients[kind - 1];
            return null;
        }
    }

    public bool MilkDue => IsIdle && milkContainer.Interactable && !milkMask.Active && AllChunksIn;

    private bool AllChunksIn
    {
        get
        {
            var (first, second) = FruitsOf(Order.FruitIndex);
            return new[] { first, second }.All(kind => kind == 0 || fruitIndex1 == kind || fruitIndex2 == kind);
        }
    }

    /// <summary>The sauce or the cheese, when the order has it and it is yet to go on.</summary>
    public InteractObject? NextBottle =>
        !IsIdle || !IsMixing || mixing > 0 ? null
        : Order.SauceIndex == 1 && tempConfig.SauceIndex == 0 && sauceContainer.Interactable ? sauceBottle
        : Order.CheeseIndex == 1 && tempConfig.CheeseIndex == 0 && cheeseContainer.Interactable ? cheeseBottle
        : null;

    private bool Poured => !IsPlaying(sauceAni) && !IsPlaying(cheeseAni);

    private static bool IsPlaying(Skeleton skeleton) => skeleton.Current() is { Name: not null, IsComplete: false };

    public bool MixDue => IsIdle && IsMixing && Poured && NextBottle is null && shovel.Interactable;

    public bool CutDue => IsIdle && IsReadyToCut && shovel.Interactable;

    public bool ScrapeDue => IsIdle && IsScraping && !isRolling && !shovel.isLimited;

    public bool PushDue => IsIdle && shovel.isLimited && shovel.Interactable;

    public bool RollsDue => IsIdle && iceCreamRollAll is { Interactable: true, Container: null };

    private bool RollsInBowlNow => iceCreamRollAll.Container is { } place && rollContainers.Contains(place);

    /// <summary>The jar of a topping that the order has and the bowl lacks.</summary>
    public InteractObject? NextTopping
    {
        get
        {
            if (!IsIdle || !RollsInBowlNow || !matContainer.Interactable)
                return null;
            foreach (var kind in ToppingsOf(Order.DecoIndex))
                if (!matContainer.Node.Children[kind].Active)
                    return ingredients[ChunkKeys.Length + kind];
            return null;
        }
    }

    public bool ServeDue => IsIdle && RollsInBowlNow && rollBowl.Interactable && rollBowl.Container is null
        && tempConfig.IsMatch(Order);
}
