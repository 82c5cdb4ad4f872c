using System.Numerics;

namespace Engine.Scenes;

public sealed partial class Camera
{
    /// <summary>The colour that the picture is cleared to first; none draws over what earlier cameras drew.</summary>
    public Color? Background { get; set; }

    /// <summary>A camera with a target stays off the screen and draws only when <see cref="Render"/> is called.</summary>
    public Texture? Target
    {
        get;
        set => (field, TargetSize) = (value, value?.Size);
    }

    /// <summary>Runs each time the camera has drawn its renderers, with the context placed in the world.</summary>
    public Action<DrawContext>? AfterSprites { get; set; }

    internal Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Node.Position.Numerics) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Node.Rotation));

    /// <summary>Draws what it sees now, enabled or not, into a texture whose height spans the view's.</summary>
    public void Render(Texture? into = null) =>
        FrameRenderer.Render(this, into ?? Target ?? throw new InvalidOperationException($"{this} has nothing to draw into."));
}
