using Engine.Input;

namespace Game.Levels;

/// <summary>
/// The scraper. Outside a scrape it is dragged as anything is; during one it can only be pushed straight up to a limit,
/// and curls the strip it works on into a roll that rides above it.
/// </summary>
public sealed class Shovel : InteractObject
{
    private const int ScrapingOrder = 15;
    private const float RollAbove = 1, Reached = 0.01f;

    public bool isLimited;
    public float limitPosY;
    public IceCreamRoll iceCreamRoll = null!;
    public Node cutIceCream = null!;
    public Action? reachPos;

    /// <summary>Called on every frame on which the finger holds the scraper, whether it moves or not.</summary>
    public Action? whileHeld;

    /// <summary>How far the scraper has to go, from where the scrape began.</summary>
    public float height;

    public void SetLimitPosY(float posY, IceCreamRoll roll, Node cut, Action callBack)
    {
        (limitPosY, isLimited, iceCreamRoll, cutIceCream, reachPos) = (posY, true, roll, cut, callBack);
        height = posY - Node.XY.Y;
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        if (isLimited && _isTouch)
            Order = ScrapingOrder;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsDragged)
            whileHeld?.Invoke();
        if (isLimited)
            Scrape();
    }

    protected override Vec3 CorrectDragWorldPos(Vec3 worldPos)
    {
        if (!isLimited)
            return base.CorrectDragWorldPos(worldPos);
        var here = Node.Position;
        return (here.X, worldPos.Y < here.Y ? here.Y : MathF.Min(worldPos.Y, limitPosY), worldPos.Z);
    }

    private void Scrape()
    {
        var y = Node.XY.Y;
        var left = Math.Clamp((limitPosY - y) / height, 0, 1);
        var reached = MathF.Min(y, limitPosY);
        var roll = iceCreamRoll.Node;
        roll.Position = (roll.Position.X, reached + RollAbove, Node.Position.Z);
        roll.Scale = roll.Scale with { Y = 1 - 0.5f * left };
        cutIceCream.Scale = cutIceCream.Scale with { Y = left };
        if (limitPosY - reached > Reached)
            return;

        isLimited = false;
        InteractUtil.InterruptEvent(this);
        Interactable = false;
        GoBack = true;
        SpringBack(canInterrupt: true);
        cutIceCream.Scale = Vec3.Zero;
        var made = iceCreamRoll;
        made.Node.PunchScale(Vec3.All(0.2f), 0.2f, vibrato: 10, elasticity: 1).Then(() =>
        {
            made.SwitchState(1);
            made.SpringBack(canInterrupt: true);
            Interactable = true;
            reachPos?.Invoke();
        });
    }
}
