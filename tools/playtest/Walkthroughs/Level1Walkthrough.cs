/*
 * Plays the hamburger level through a player's drags, carries and scrubs, watching the level's own
 * state to learn when a move has worked. Play prepares, grills, then stacks the mezzanines in list
 * order, and last drags hamburgerBottom to the "Serving" container. The order matters, as Stack
 * can only place a piece once some container below hamburgerBottom accepts it.
 */
using Game.Levels;
using Playtest.Playing;

namespace Playtest.Walkthroughs;

/// <summary>The hamburger.</summary>
public sealed class Level1Walkthrough : Walkthrough<Level1>
{
    public override void Play(Player player, Level1 level)
    {
        Prepare(player, level);
        Grill(player, level);
        foreach (var piece in level.mezzanines)
            Stack(player, level, piece);
        player.Drag(level.hamburgerBottom, onto: Find<InteractContainer>("Serving"));
    }

    public static void Prepare(Player player, Level1 level)
    {
        player.Drag(level.meatPress, onto: level.meatUnPress);
        player.WaitUntil(() => level.oilBrush.canvasPainters.Count > 0);
        // Scrubbing ends when the salt container opens for use, not after a set time or distance.
        player.Scrub(level.oilBrush.InteractObj, over: level.ironPlate.Require<SpriteRenderer>().Bounds,
            until: () => level.saltContainer.Interactable);
        player.Drag(level.blackPepperBottle.Obj, onto: level.blackPepperContainer);
        player.Drag(level.saltBottle.Obj, onto: level.saltContainer);
    }

    public static void Grill(Player player, Level1 level)
    {
        var (shovel, patty) = (level.contactToCatchObj, level.meatPressed);
        // An active meatSkeleton also satisfies the next wait and the carry after it, so this step
        // need not see the patty reach the grill.
        player.Carry(shovel, [patty, level.grill], until: () => patty.IsWithin(level.grill) || level.meatSkeleton.Node.Active);
        player.WaitUntil(() => level.shovelTips.Active || level.meatSkeleton.Node.Active);
        player.Carry(shovel, [patty], until: () => level.meatSkeleton.Node.Active);
        player.WaitUntil(() => shovel.contactObjects.Count > 0);
        player.Carry(shovel, [patty, level.plate001], until: () => patty.IsWithin(level.plate001));
    }

    public static void Stack(Player player, Level1 level, InteractObject piece)
    {
        // Searches anew at each call, so the wait below polls the burger as it stands and the drag
        // gets a container that matches this piece.
        InteractContainer? Top() => level.hamburgerBottom.Node.GetAllBelow<InteractContainer>().Find(top => top.IsMatch(piece));
        player.WaitUntil(() => Top() is not null, what: "room on top of the burger");
        player.Drag(piece, onto: Top()!);
    }
}
