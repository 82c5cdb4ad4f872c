/*
 * Keeps the HUD parts that have registered and passes one flag to them all; UIPopupSystem sends
 * false on each push and true once its stack is empty.
 */
namespace Game.Rules;

/// <summary>Slides all the parts of the HUD together.</summary>
public sealed class UIAnimationMoveSystem : AbstractSystem
{
    private readonly List<UIAnimationMove> UIList = [];

    public void AddUIPart(UIAnimationMove part) => UIList.Add(part);

    public void RemoveUIPart(UIAnimationMove part) => UIList.Remove(part);

    public void DoAnimationMove(bool inOut) => UIList.ForEach(part => part.DoAnimationMove(inOut));
}
