namespace Engine.Canvas;

/// <summary>Shows a texture, such as a photo taken by a camera, or a window of it.</summary>
public class TexturePicture : UiGraphic
{
    private Texture? source;
    private Rect window = new(0, 0, 1, 1);

    public Texture? Source { get => source; set => Change(ref source, value); }
    public Rect Window { get => window; set => Change(ref window, value); }

    public override Texture? Texture => source;
    public override Vec2 NaturalSize => source is null ? Rect.Size : new Vec2(source.Width, source.Height) * window.Size;

    protected override void Fill(UiMesh mesh) => mesh.Quad(Rect.Area.Min, Rect.Area.Max, Color, window.Min, window.Max);
}
