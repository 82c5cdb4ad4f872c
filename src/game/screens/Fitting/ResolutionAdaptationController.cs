namespace Game.Screens;

/// <summary>Sets cameras and canvases, once, so that tall screens keep the design's width and wide ones its height.</summary>
public sealed class ResolutionAdaptationController : BehaviourController
{
    private const float DesignAspect = 1.7777778f, DesignHalfHeight = 9.599999f;

    // A little under the design's aspect: screens that are only slightly wider still fit by width.
    private const float WidthFittingAspect = 1.6777778f;

    public List<Camera?> targetCameraList = [];
    public List<UiScaler?> targetCanvasScalerList = [];

    protected override void OnCreate()
    {
        var aspect = Display.Size.Y / Display.Size.X;
        var fitHeight = aspect < WidthFittingAspect;
        foreach (var camera in targetCameraList)
            if (camera.Exists())
                camera.HalfHeight = fitHeight ? DesignHalfHeight : aspect / DesignAspect * DesignHalfHeight;
        foreach (var scaler in targetCanvasScalerList)
            if (scaler.Exists())
                scaler.Match = fitHeight ? 1 : 0;
    }
}
