namespace KORVEL;

/// <summary>The solid shape of its node, as a mesh. Only data: nothing collides with it.</summary>
public sealed class MeshHull : Component
{
    public Mesh? Mesh;
}

/// <summary>The extent of a mesh that bones deform, in the space of its root bone.</summary>
public sealed class BonedMesh : Component
{
    public Node? RootBone;
    public Bounds LocalBounds;
}
