namespace Engine.Skeletons;

/// <summary>The scene vocabulary for skeletons.</summary>
public static class SkeletonWords
{
    /// <summary>A child that shows a rig, in its setup pose unless it is given an animation to loop.</summary>
    public static Skeleton Skeleton(this Node parent, string name, Rig rig, Vec2 at = default, int order = 0, float scale = 1,
        string? play = null, string? skin = null)
    {
        var skeleton = parent.Child(name, at).Scaled(scale).AddSkeleton(rig, play, skin);
        skeleton.Node.Add<RigRenderer>().Order = order;
        return skeleton;
    }

    /// <summary>
    /// Draws the rig's front parts at an order of their own, so that scenery can come between them and the rest.
    /// </summary>
    public static Skeleton FrontAt(this Skeleton skeleton, int order)
    {
        skeleton.Node.Require<RigRenderer>().Parts = RigParts.Back;
        skeleton.Node.Add(new RigRenderer { Parts = RigParts.Front, Order = order });
        return skeleton;
    }

    /// <summary>A child that stays on one of the rig's parts.</summary>
    public static Node Follower(this Skeleton skeleton, string part, bool turns = false)
    {
        _ = skeleton.Rig?.IndexOf(part);
        var follower = skeleton.Node.Child(part).Add(new PartFollower { Skeleton = skeleton, Part = part, Turns = turns });
        follower.Follow();
        return follower.Node;
    }

    internal static Skeleton AddSkeleton(this Node node, Rig? rig, string? play, string? skin)
    {
        SpriteCache.Require(node, rig?.SpriteNames ?? []);
        var skeleton = node.Add(new Skeleton { Rig = rig, StartingAnimation = play });
        skeleton.Skin = skin;
        return skeleton;
    }
}
