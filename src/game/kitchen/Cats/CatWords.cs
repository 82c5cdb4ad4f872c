namespace Game.Kitchen;

/// <summary>The scene vocabulary for cats. They idle until told otherwise.</summary>
public static class CatWords
{
    /// <summary>A whole cat whose feet are at <paramref name="at"/>.</summary>
    public static Skeleton Cat(this Node parent, Coat coat, Vec2 at = default, int order = 0, float scale = 1) =>
        parent.Cat(CatRig.Make(coat), at, order, scale);

    /// <summary>A cat behind a counter, with its paws over the edge.</summary>
    /// <param name="edge">The point of the counter's far edge below the cat's chin.</param>
    /// <param name="counterOrder">The body is drawn one order behind this, and the head and arms one in front.</param>
    public static Skeleton CatAtCounter(this Node parent, Coat coat, Vec2 edge, int counterOrder, float scale = 1) =>
        parent.Cat(CatRig.Make(coat, atCounter: true), edge - Vec2.Up * CatRig.CounterHeight * scale, counterOrder - 1, scale)
            .FrontAt(counterOrder + 1);

    private static Skeleton Cat(this Node parent, Rig rig, Vec2 at, int order, float scale) =>
        parent.Skeleton("Cat", rig, at, order, scale, play: "aniIdle");

    /// <summary>Puts something in the cat's paws for "aniEat", where it dwindles bite by bite.</summary>
    public static Skeleton Eating(this Skeleton cat, string sprite, float scale = 0.5f)
    {
        var middle = Sprites.Get(sprite).Rect.Center * scale;
        cat.Rig!.Bone("Meal", (0, -1.15f), on: "Face")
            .Part("Food", -middle, on: "Meal", sprite, scale: scale, hidden: true, front: true)
            .FindAnimation("aniEat")!.Show("Food", until: 1.4f)
            .Scale("Meal", (0.3f, 1), (0.4f, 0.7f), (1, 0.7f), (1.1f, 0.4f), (1.3f, 0.4f), (1.4f, 0));
        return cat;
    }

    /// <summary>Lets a script ask for one of the skeleton's animations by another name.</summary>
    public static Skeleton Alias(this Skeleton skeleton, string name, string of)
    {
        skeleton.Rig!.Alias(name, of);
        return skeleton;
    }
}
