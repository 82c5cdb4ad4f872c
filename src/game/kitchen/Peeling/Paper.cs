using Engine.Input;

namespace Game.Kitchen;

/// <summary>The edges that a sheet is peeled from: those opposite to the drag.</summary>
[Flags]
public enum ClickArea
{
    None = 0,
    Left = 1,
    Right = 2,
    Top = 4,
    Bottom = 8,
}

/// <summary>A film or foil that curls back under the finger, and flies off once the drags add up to enough.</summary>
public sealed class Paper : BehaviourController
{
    /// <summary>The mesh is this many times as wide and high as the sheet, to leave room for the flap.</summary>
    public const float MeshSpan = 3;

    /// <summary>The pull that a fly-off ends at, before <see cref="completeRate"/> and <see cref="obstacle"/>.</summary>
    public const float FlyOffPull = 20;

    /// <summary>The shader's vector, whose x and -z say how far the sheet is pulled.</summary>
    private const string Pull = "_MouseCurPos";

    private const float PeelThreshold = 0.5f;
    private const float YankStrength = 4;
    private const float YankTime = 1;
    private const float Negligible = 1e-10f;

    public Sprite frontSprite = null!;
    public Sprite backSprite = null!;

    /// <summary>The share of the sheet's width or height that the drags must add up to.</summary>
    public float completePercent = 0.8f;

    /// <summary>Resistance: the finger's movement is divided by it.</summary>
    public float obstacle = 5;

    /// <summary>The size in pixels; 0 takes the front picture's.</summary>
    public float texWidth, texHeight;

    public Vec2 totalDistance;

    /// <summary>The pull that it starts with. Unless there is one, <see cref="order"/> is not applied.</summary>
    public Vec2 originPos;

    public float completeRate = 1;
    public float moveTime = 1;
    public int order = 1;

    private float _widthNode, _heightNode;
    private bool _start, _mouseHasClick, _hasOriginPoint, _restoring;
    private Action? _onCompleteCall, _onBeginCall, _onEndCall, _onPeelCall;
    private Camera _targetCamera = null!;
    private MeshView _meshRenderer = null!;
    private Vec2 _prePos, _curPos, _downPos, _startPos;
    private ClickArea _clickArea;

    /// <summary>Whether it may be peeled. It switches itself off when it flies away.</summary>
    public bool StartDrag { get => _start; set => _start = value; }

    public bool IsPeeledOff => _restoring;
    public ClickArea PeeledEdges => _clickArea;

    /// <summary>Where a press takes hold of it. This follows the pull.</summary>
    public Rect PressArea => Rect.Around(
        _meshRenderer.Bounds.Center.XY + new Vec2(Pulled.X, Pulled.Z) / 2, _meshRenderer.Bounds.Size.XY / MeshSpan);

    private Vec4 Pulled { get => GetPaperMaterial().GetVector(Pull); set => GetPaperMaterial().Set(Pull, value); }

    public void OnCompleteCall(Action? call) => _onCompleteCall = call;
    public void OnBeginCall(Action? call) => _onBeginCall = call;
    public void OnEndCall(Action? call) => _onEndCall = call;
    public void OnPeelCall(Action? call) => _onPeelCall = call;
    public Material GetPaperMaterial() => Node.Require<MeshView>().OwnMaterial;

    /// <summary>Shows the two sprites, and sizes the sheet and its thresholds after them.</summary>
    public void SetTexture()
    {
        texWidth = texWidth == 0 ? frontSprite.Texture.Width : texWidth;
        texHeight = texHeight == 0 ? frontSprite.Texture.Height : texHeight;
        var size = new Vec2(texWidth, texHeight) / frontSprite.PixelsPerUnit;
        (_widthNode, _heightNode) = size * completePercent;
        Node.Scale = new Vec3(size.X, 1 / frontSprite.PixelsPerUnit, size.Y) / 2;
        GetPaperMaterial().Set("_FrontTex", frontSprite.Texture).Set("_BackTex", backSprite.Texture)
            .Set("_SheetSize", new Vec4(size.X, size.Y, 0, 0));
    }

    protected override void OnCreate()
    {
        (_meshRenderer, _targetCamera) = (Node.Require<MeshView>(), Camera.Main);
        SetTexture();
        if (originPos.LengthSquared < Negligible)
            return;
        Pulled = Pulled with { X = originPos.X, Z = originPos.Y };
        _meshRenderer.Order = order;
    }

    protected override void OnUpdate()
    {
        if (_start && !_restoring)
            UpdatePaper();
    }

    private void UpdatePaper()
    {
        if (Pointer.IsHeld)
        {
            _curPos = _targetCamera.ScreenToWorld(Pointer.Position).XY;
            if (!_mouseHasClick && Pointer.WentDown && PressArea.Contains(_curPos))
            {
                // A film is a kitchen thing like any other: the first pull at it starts the level's clock.
                this.GetSystem<RecipeSystem>().StartCooking();
                _onBeginCall?.Invoke();
                (_mouseHasClick, _downPos) = (true, _curPos);
            }

            if ((_curPos - _prePos).LengthSquared < Negligible)
                return;
            if (_mouseHasClick && !_hasOriginPoint)
                CheckStartArea(_curPos - _downPos);
        }

        if (Pointer.WentUp && _mouseHasClick)
        {
            LetGo();
            return;
        }

        if (_hasOriginPoint)
        {
            SetPos();
            _onPeelCall?.Invoke();
        }

        _prePos = _curPos;
    }

    private void CheckStartArea(Vec2 drag)
    {
        var edges = Edge(drag.X, ClickArea.Left, ClickArea.Right) | Edge(drag.Y, ClickArea.Bottom, ClickArea.Top);
        if (edges != ClickArea.None)
            (_startPos, _clickArea, _hasOriginPoint) = (_curPos, edges, true);

        static ClickArea Edge(float moved, ClickArea forwards, ClickArea backwards) =>
            moved >= PeelThreshold ? forwards : moved <= -PeelThreshold ? backwards : ClickArea.None;
    }

    private void SetPos()
    {
        var step = (_curPos - _prePos) / obstacle;
        if (!IsFarEnough(step))
        {
            Pulled += new Vec4(step.X, 0, -step.Y, 1);
            return;
        }

        _mouseHasClick = false;
        ResetPaper((_curPos - _startPos) * YankStrength, YankTime);
    }

    private void LetGo()
    {
        (_mouseHasClick, _prePos) = (false, Vec2.Zero);
        if (!_hasOriginPoint)
            return;
        _hasOriginPoint = false;
        _onEndCall?.Invoke();
        totalDistance += (_curPos - _downPos) / obstacle;
        if (IsFarEnough(totalDistance))
            ResetPaper((_curPos - _startPos).Normalized * (completeRate * FlyOffPull), moveTime);
    }

    private bool IsFarEnough(Vec2 pull) => MathF.Abs(pull.X) >= _widthNode || MathF.Abs(pull.Y) >= _heightNode;

    private void ResetPaper(Vec2 drag, float seconds)
    {
        (_start, _restoring) = (false, true);
        _meshRenderer.FadeTo(0, seconds).Eased(Ease.InQuad);
        GetPaperMaterial().ValueTo(Pull, new Vec4(drag.X / obstacle, 0, -drag.Y / obstacle, 1), seconds)
            .Eased(Ease.Linear).For(Node).Then(_onCompleteCall);
    }
}
