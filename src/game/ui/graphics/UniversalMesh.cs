namespace KORVEL;

public static class Extensions
{
    /// <summary>Writes a frame's vertices unchanged and all its triangles into a mesh.</summary>
    public static void FillMesh(VertexFrame frame, Mesh mesh)
    {
        var count = frame.Length;
        if (mesh.Points.Length != count)
            (mesh.Points, mesh.Colors, mesh.Uvs) = (new Vec3[count], new Color[count], new Vec2[count]);
        for (var i = 0; i < count; i++)
            (mesh.Points[i], mesh.Colors[i], mesh.Uvs[i]) = (frame[i].position, frame[i].color.ToColor(), frame[i].uv);
        mesh.Triangles = frame.indices;
    }
}

/// <summary>Shows a frame as an ordinary mesh in the world, outside any canvas. It shows its start frame every frame.</summary>
public sealed class UniversalMesh : Component
{
    public VertexFrame startFrame = VertexFrame.defaultValid;

    [Transient] private VertexFrame controlFrame, fillFrame;
    [Transient] private MeshView? mMeshFilter;
    [Transient] private Mesh? mMesh;

    public Mesh mesh
    {
        get => mMesh ??= new Mesh { Name = Node.Name };
        set => mMesh = value;
    }

    public MeshView meshFilter => mMeshFilter ??= Node.GetOrAdd<MeshView>();

    /// <summary>The frame last shown by <see cref="SetContentFrame"/>.</summary>
    public VertexFrame ContentFrame => fillFrame;

    /// <summary>The control quad, which nothing here warps the mesh by.</summary>
    public VertexFrame ControlFrame => controlFrame;

    public void SetContentFrame(VertexFrame frame)
    {
        fillFrame = frame;
        Extensions.FillMesh(frame, mesh);
    }

    public void SetControlFrame(VertexFrame frame) => controlFrame = frame;

    protected override void OnCreate()
    {
        Extensions.FillMesh(startFrame, mesh);
        meshFilter.Mesh = mesh;
    }

    protected override void OnUpdate() => SetContentFrame(startFrame);
}
