using Engine.Input;

namespace Shell.Base;

/// <summary>A hidden switch, flipped by pressing near the screen's corners and edges in a given order.</summary>
public sealed class RuntimeDebug : Component
{
    /// <summary>The places to press, clockwise from the top left.</summary>
    public enum CommandPosEnum
    {
        LeftTop,
        Top,
        RightTop,
        Right,
        RightBottom,
        Bottom,
        LeftBottom,
        Left,
    }

    // As fractions of the screen, in the order of the enumeration.
    private static readonly Vec2[] Anchors = [(0, 1), (0.5f, 1), (1, 1), (1, 0.5f), (1, 0), (0.5f, 0), (0, 0), (0, 0.5f)];

    /// <summary>How far from an anchor a press still counts, as a fraction of the screen's width.</summary>
    public float areaRatio = 0.2f;
    public CommandPosEnum[]? CommandPositions;
    public bool IsSomethingEnabled;

    private int _currentInx;

    public event Action<bool>? OnEnableStateChanged;

    public int areaInPixel => (int)(areaRatio * Display.Width);

    public static RuntimeDebug CreateRuntimeCommand(string name, CommandPosEnum[]? positions, Action<bool> callback)
    {
        var command = new Node(name).Add(new RuntimeDebug { CommandPositions = positions });
        command.SetOnEnableStateChangedCallback(callback);
        return command;
    }

    public void SetOnEnableStateChangedCallback(Action<bool> callback) => OnEnableStateChanged += callback;

    protected override void OnStart() => Node.KeepAcrossScenes();

    protected override void OnUpdate()
    {
        if (CommandPositions is not { Length: > 0 } sequence)
            return;
        if (_currentInx >= sequence.Length)
            Flip();
        if (Pointer.WentDown)
            CheckPress(sequence);
    }

    private void Flip()
    {
        _currentInx = 0;
        IsSomethingEnabled = !IsSomethingEnabled;
        OnEnableStateChanged?.Invoke(IsSomethingEnabled);
        Log.Warning($"Succeed: {Node.Name}enabled {IsSomethingEnabled}");
    }

    private void CheckPress(CommandPosEnum[] sequence)
    {
        if (!IsHit(sequence[_currentInx]))
        {
            if (_currentInx >= 2)
                Log.Info($"failed: {sequence[_currentInx]}    <----{_currentInx}");
            // The wrong press may itself begin the sequence again.
            _currentInx = 0;
            if (!IsHit(sequence[0]))
                return;
        }
        Log.Info($"Passed: {Node.Name}     {sequence[_currentInx]}    <----{_currentInx}");
        _currentInx++;
    }

    private bool IsHit(CommandPosEnum anchor) =>
        Enum.IsDefined(anchor) && Vec2.Distance(Pointer.Position, Anchors[(int)anchor] * Display.Size) <= areaInPixel;
}
