/*
 * Runs a basin from two inputs: a tap on the handle, and the plug's binding to the drain. Opening
 * the tap starts both water animations and, if the basin is empty, fills it and sets the wash
 * spots working; closing it leaves the water standing. Pulling the plug stops the spots and fades
 * the water out. The handle takes no touch while the surface fills or drains, so neither can be
 * cut short from there.
 */
namespace Game.Kitchen;

/// <summary>A sink: with the plug in, the tap fills the basin and washes what lies there; pulling the plug drains it.</summary>
public sealed class SinkController : BehaviourController
{
    public const string FillTrack = "show";
    public const string RunningAnimation = "aniIdle";

    private const float WaterFadeTime = 0.2f;

    public List<WashContainer> containers = [];

    /// <summary>The drain. Without one the tap always runs, and the basin never empties.</summary>
    public InteractContainer? plugContainer;

    /// <summary>The plug that goes with the drain, wherever it is.</summary>
    public InteractObject? stopper;

    /// <summary>The tap's handle: state 0 is closed and 1 is open.</summary>
    public InteractObject sinkSwitch = null!;

    public Skeleton waterFlowAnim = null!;
    public Skeleton surfaceAnim = null!;
    public SpriteRenderer waterSurface = null!;
    public MotionSequencerController? sequencerController;
    public Action? AfterPlugUnBind;
    public Action? AfterFillWater;

    private bool _isOpen;
    /// <summary>
    /// Set when filling begins and cleared when draining begins, so it runs ahead of what the
    /// surface shows.
    /// </summary>
    private bool _isFill;
    private InteractObject? _plug;
    private Vec3 _originPos;
    private Vec3 _originScale;

    public bool IsFull => _isFill;
    public bool IsRunning => _isOpen;
    public List<WashContainer> Containers => containers;

    protected override void OnCreate()
    {
        (_originPos, _originScale) = (waterSurface.Node.LocalPosition, waterSurface.Node.Scale);
        if (plugContainer.Exists())
        {
            plugContainer.Bind += plug => _plug = plug;
            plugContainer.UnBind += OnPlugPulled;
        }

        sinkSwitch.SetClick(OnSwitch);
    }

    private void OnSwitch()
    {
        // Only opening is refused: a running tap can be shut whatever the drain holds.
        if (!_isOpen && plugContainer.Exists() && !_plug.Exists())
            return;
        _isOpen = !_isOpen;
        sinkSwitch.SwitchState(_isOpen ? 1 : 0);
        SoundManager.ExecuteEvent(_isOpen ? "SFX_Cooking_Common_SinkSwitch_Open" : "SFX_Cooking_Common_SinkSwitch_Close");
        SoundManager.ExecuteEvent(_isOpen ? "SFX_Cooking_Common_SinkWater" : "SFX_Cooking_Common_SinkWater_Stop");
        Animate(waterFlowAnim);
        Animate(surfaceAnim);
        // Locks the plug while water runs, so the tap has to be shut before the basin can be
        // drained.
        if (_plug.Exists())
            _plug.Interactable = !_isOpen;
        // Reopening the tap over a basin that is still full only restarts the flow.
        if (_isOpen && !_isFill)
            Fill();
    }

    private void Animate(Skeleton water)
    {
        if (_isOpen)
            water.PlayAni(0, RunningAnimation, true);
        else
            water.PlayEmptyAni();
    }

    private void Fill()
    {
        _isFill = true;
        AfterFillWater?.Invoke();
        sinkSwitch.Interactable = false;
        if (sequencerController.Exists())
            sequencerController.PlayTrack(FillTrack, FreeSwitch);
        else
            waterSurface.ToAlpha(1, WaterFadeTime).Then(FreeSwitch);
        // Valid goes first, as WashObj does nothing while it is false. This reaches things laid
        // here before the water came; later ones are washed from AfterBind.
        foreach (var spot in containers)
        {
            spot.Valid = true;
            spot.WashObj();
        }
    }

    private void OnPlugPulled(InteractObject plug)
    {
        AfterPlugUnBind?.Invoke();
        _plug = null;
        // An empty basin has nothing to drain, and the handle stays free.
        if (!_isFill)
            return;
        _isFill = false;
        foreach (var spot in containers)
        {
            spot.Valid = false;
            spot.StopFlapAni();
        }

        sinkSwitch.Interactable = false;
        if (sequencerController.Exists())
            waterSurface.Node.ScaleTo(_originScale, WaterFadeTime);
        waterSurface.ToAlpha(0, WaterFadeTime).Then(OnDrained);
        SoundManager.ExecuteEvent("SFX_Cooking_Common_SinkPump");
    }

    private void OnDrained()
    {
        FreeSwitch();
        // A fill track can move the surface as well as scale it. The position is reset only now,
        // at alpha 0, so the jump is not seen and the next fill starts from the same place.
        if (sequencerController.Exists())
            (waterSurface.Node.LocalPosition, waterSurface.Node.Scale) = (_originPos, _originScale);
    }

    private void FreeSwitch() => sinkSwitch.Interactable = true;
}
