using Engine.Input;

namespace Game.Kitchen;

/// <summary>
/// Makes a dragged tool the brush of some canvases. It takes the tool's drag callbacks, and offers its own in their place.
/// </summary>
public sealed class PainterController : BehaviourController
{
    private const int Vibration = 2;

    /// <summary>The tip that paints.</summary>
    public Node brushPoint = null!;

    /// <summary>The canvases still to be finished, in painting order.</summary>
    public List<CanvasPainter> canvasPainters = [];

    public bool autoInit = true;

    /// <summary>True finishes a canvas in mid-stroke, or at the release; false waits for the release.</summary>
    public bool checkWithDragging = true;

    public InteractObject interactObject = null!;
    public bool needVibrate;

    /// <summary>The root of the emitters that run while it paints.</summary>
    public Node? particle;

    private List<Emitter> _particleSystems = [];
    private Action? _onBeginDrag, _onDrag, _onEndDrag;

    public InteractObject InteractObj => interactObject;
    public Node BrushPoint => brushPoint;

    /// <summary>Replaces all three callbacks.</summary>
    public void SetDragEvent(Action? onBeginDrag = null, Action? onDrag = null, Action? onEndDrag = null) =>
        (_onBeginDrag, _onDrag, _onEndDrag) = (onBeginDrag, onDrag, onEndDrag);

    /// <summary>Gives it one more canvas, and readies that.</summary>
    public void SetPainter(CanvasPainter painter)
    {
        canvasPainters.Add(painter);
        painter.Init();
    }

    public void SetParticleColor(Color color) => InteractUtil.SetParticleColor(_particleSystems, color);

    public void SetParticlesOpen(bool isOpen)
    {
        foreach (var emitter in _particleSystems)
        {
            if (!isOpen)
                emitter.Stop();
            else if (!emitter.IsPlaying)
                emitter.Play();
        }
    }

    public void OnPaint(Node node, PointerEvent pointer)
    {
        _onDrag?.Invoke();
        foreach (var canvas in canvasPainters)
        {
            if (checkWithDragging && canvas.IsComplete())
            {
                canvas.BlendToTarget();
                canvasPainters.Remove(canvas);
                SetParticlesOpen(false);
                return;
            }

            canvas.Drawing(brushPoint.XY);
            if (needVibrate)
                InteractUtil.Vibrate(this, Vibration);
        }

        SetParticlesOpen(canvasPainters.Exists(canvas => canvas.IsDrew));
    }

    public void OnEndPaint(Node node, PointerEvent pointer)
    {
        SetParticlesOpen(false);
        _onEndDrag?.Invoke();
        // A drag finishes a canvas at the step after the one that made it enough; one let go of at once is finished here,
        // or it would wait, done but unfinished, for the tool to be taken up again.
        canvasPainters.RemoveAll(canvas => canvas.EndDrawing());
    }

    protected override void OnCreate()
    {
        interactObject ??= Node.Require<InteractObject>();
        interactObject.SetDragEvent(OnBeginPaint, OnPaint, OnEndPaint);
        if (autoInit)
            canvasPainters.ForEach(canvas => canvas.Init());
        if (particle.Exists())
            _particleSystems = particle.GetAllBelow<Emitter>(includeHidden: true);
    }

    private void OnBeginPaint(Node node, PointerEvent pointer)
    {
        // A stroke that a script broke off has had no release.
        LiftBrush();
        _onBeginDrag?.Invoke();
    }

    private void LiftBrush() => canvasPainters.ForEach(canvas => canvas.LiftBrush());
}
