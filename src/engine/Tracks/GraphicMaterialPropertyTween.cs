using Engine.Canvas;

namespace Engine.Tracks;

/// <summary>Tweens a value of the material of the canvas graphic on the target.</summary>
public sealed class GraphicMaterialPropertyTween : MaterialPropertyActionBase
{
    protected override Material? Material => Target.Get<UiGraphic>()?.Material;
}
