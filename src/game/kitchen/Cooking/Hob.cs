namespace Game.Kitchen;

/// <summary>The parts of a stove, for a scene to hand to its script. The knob's looks are also its states 0 and 1.</summary>
public sealed record Hob(Node Node, InteractObject Switch, Node CloseStove, Node OpenStove)
{
    /// <summary>Where <c>Kit_Pan</c> and <c>Kit_Pot</c> stand on it, counted from its node.</summary>
    public static readonly Vec2 PanAt = (0, 1.15f), PotAt = (0, 2.1f);

    public Node CloseSwitch => Switch.StateObjs[0];
    public Node OpenSwitch => Switch.StateObjs[1];

    /// <summary>Has a ring beat round the knob for as long as turning it is the move to make.</summary>
    public Node RingedWhile(Func<bool> due) => Node.ReadyRing("Kit_KnobRing", due, Switch.Node.LocalXY, order: Switch.Order - 1);

    /// <summary>Lets it run without a script.</summary>
    public StoveController SelfRunning(InteractContainer oil, InteractContainer lid, float heatTime,
        params InteractContainer[] spots) =>
        Node.Add(new StoveController
        {
            stoveSwitch = Switch.Node,
            closeSwitch = CloseSwitch,
            openSwitch = OpenSwitch,
            closeStove = CloseStove,
            openStove = OpenStove,
            oilContainers = oil,
            potCoverContainer = lid,
            oilCountDownTime = heatTime,
            containers = [.. spots],
        });
}
