namespace Game.Kitchen;

/// <summary>
/// Cuts a flat mesh in two along a line through its origin. Each fragment can be cut again by a cutter of its own.
/// </summary>
public sealed class FruitCutter : Component
{
    /// <summary>What is cut; the mesh on the cutter's own node unless set.</summary>
    public MeshView meshRenderer = null!;

    /// <summary>The last cut's direction in the world, in degrees.</summary>
    public float cutAngle;

    public void CutTest() => CutMesh(Vec3.Zero, cutAngle, out _, out _);

    /// <summary>Hides the source and leaves two fragments in its place, or one when the line misses.</summary>
    /// <param name="position">Added to the fragments' world position.</param>
    /// <param name="cuttingAngle">The line's direction in the world, in degrees.</param>
    /// <param name="o1">What lies to the left, looking along the line.</param>
    /// <param name="o2">The rest.</param>
    public void CutMesh(Vec3 position, float cuttingAngle, out Node? o1, out Node? o2)
    {
        meshRenderer ??= Node.Require<MeshView>();
        cutAngle = cuttingAngle;
        var normal = Vec2.FromAngle(cutAngle + 90).WithZ(0).Rotated(System.Numerics.Quaternion.Inverse(Node.Rotation)).XY;
        var mesh = meshRenderer.Mesh!;
        List<Corner> left = [], right = [];
        foreach (var triangle in mesh.Triangles.Chunk(3))
        {
            var corners = Array.ConvertAll(triangle,
                i => new Corner(mesh.Points[i], mesh.Uvs[i], Vec2.Dot(mesh.Points[i].XY, normal)));
            AddPart(corners, onLeft: true, left);
            AddPart(corners, onLeft: false, right);
        }

        (o1, o2) = (Fragment(left, position), Fragment(right, position));
        Node.Active = false;
    }

    /// <summary>Adds what lies on one side of the line: nothing, a triangle, or a quadrangle as two triangles.</summary>
    private static void AddPart(Corner[] triangle, bool onLeft, List<Corner> side)
    {
        List<Corner> part = [];
        foreach (var (index, corner) in triangle.Index())
        {
            var next = triangle[(index + 1) % triangle.Length];
            if (corner.IsLeft == onLeft)
                part.Add(corner);
            if (corner.IsLeft != next.IsLeft)
                part.Add(corner.CrossingTowards(next));
        }

        for (var i = 2; i < part.Count; i++)
            side.AddRange(part[0], part[i - 1], part[i]);
    }

    private Node? Fragment(List<Corner> corners, Vec3 offset)
    {
        if (corners.Count == 0)
            return null;
        var node = new Node("Fragment", Node.Parent);
        (node.Position, node.Rotation, node.Scale) = (Node.Position + offset, Node.Rotation, Node.Scale);
        node.Add(new MeshView
        {
            Mesh = new Mesh
            {
                Points = [.. corners.Select(corner => corner.Point)],
                Uvs = [.. corners.Select(corner => corner.Uv)],
                Triangles = [.. corners.Select((_, index) => (ushort)index)],
            },
            Material = meshRenderer.Material?.Copy(),
            LayerName = meshRenderer.LayerName,
            Order = meshRenderer.Order,
        });
        return node;
    }

    /// <summary>A corner of a triangle, with its signed distance from the line.</summary>
    private readonly record struct Corner(Vec3 Point, Vec2 Uv, float Distance)
    {
        public bool IsLeft => Distance > 0;

        public Corner CrossingTowards(Corner other)
        {
            var share = Distance / (Distance - other.Distance);
            return new Corner(Vec3.Lerp(Point, other.Point, share), Vec2.Lerp(Uv, other.Uv, share), 0);
        }
    }
}
