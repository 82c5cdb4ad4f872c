namespace Engine.Canvas;

/// <summary>Shows a texture, such as a photo taken by a camera, or a window of it.</summary>
public class TexturePicture : UiGraphic
{
    private Texture? _source;
    private Rect _window = new(0, 0, 1, 1);

    public Texture? Source { get => _source; set => Change(ref _source, value); }
    public Rect Window { get => _window; set => Change(ref _window, value); }

    public override Texture? Texture => _source;
    public override Vec2 NaturalSize => _source is null ? Rect.Size : new Vec2(_source.Width, _source.Height) * _window.Size;

    protected override void Fill(UiMesh mesh) => mesh.Quad(Rect.Area.Min, Rect.Area.Max, Color, _window.Min, _window.Max);
}
