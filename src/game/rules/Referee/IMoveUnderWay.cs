namespace Game.Rules;

/// <summary>
/// A move of the kitchen that plays out after the finger has let go, such as a bottle that pours: when the clock runs
/// out, the offer of more time waits for it, so that the player sees the move made and not frozen half-way.
/// </summary>
public interface IMoveUnderWay
{
    bool IsUnderWay { get; }
}
