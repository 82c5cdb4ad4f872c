/*
 * Turns the distance a held tool is dragged into alpha taken off the areas under its trigger
 * collider. Each drag step measures the move since the last one and passes it to Rub, which fades
 * what it may and calls back once the whole list is gone. SetFadeArea starts a new round.
 */
using Engine.Input;

namespace Game.Kitchen;

/// <summary>A cloth or sponge that rubs away a list of <see cref="FadeArea"/>s, and says when all are gone.</summary>
public class FadeEraseController : InteractObject
{
    /// <summary>The alpha rubbed off for each unit moved.</summary>
    public float fadePower = 0.05f;

    public int vibrate;

    private bool _isFinish;
    private Action? _finishCallBack;
    private List<FadeArea> _fadeAreas = [];
    private List<FadeArea> _lastCastAreas = [];
    private Vec2 _prevPos;

    public IReadOnlyList<FadeArea> Areas => _fadeAreas;

    public void SetFadeArea(List<FadeArea> areas, Action? finished) =>
        (_fadeAreas, _finishCallBack, _isFinish) = (areas, finished, false);

    public override void OnDragBegin(PointerEvent pointer)
    {
        base.OnDragBegin(pointer);
        if (TakesDrags)
            _prevPos = Node.XY;
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        if (!TakesDrags || _isFinish)
            return;
        // An empty list must not reach Rub, where TrueForAll would hold at once and report a
        // finish. Moving 2 units at the usual power takes off 0.1.
        if (_fadeAreas.Count > 0)
            Rub(Vec2.Distance(_prevPos, Node.XY) * fadePower);
        _prevPos = Node.XY;
    }

    private void Rub(float alpha)
    {
        var hits = InteractUtil.CastCollider2D(triggerCollider);
        var touched = _fadeAreas.FindAll(area => hits.Contains(area.Col2D));
        // An area fades only if the previous cast touched it too, so first contact takes nothing
        // off.
        var fading = touched.FindAll(area => _lastCastAreas.Contains(area) && !area.FadeFinish());
        fading.ForEach(area => area.Fade(alpha));
        if (fading.Count > 0 && vibrate != 0)
            InteractUtil.Vibrate(this, vibrate);
        _lastCastAreas = touched;
        // Set before the callback, which may therefore call SetFadeArea to begin another round.
        _isFinish = _fadeAreas.TrueForAll(area => area.FadeFinish());
        if (_isFinish)
            _finishCallBack?.Invoke();
    }
}
