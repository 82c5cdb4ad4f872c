namespace Engine.Canvas;

/// <summary>Scales the canvas on its node so that a layout made for one screen size fills any other.</summary>
public sealed class UiScaler : Component
{
    public Vec2 DesignSize = (1080, 1920);

    /// <summary>0 keeps the design's width, 1 its height.</summary>
    public float Match;

    public float FactorFor(Vec2 screen) =>
        MathF.Pow(screen.X / DesignSize.X, 1 - Match) * MathF.Pow(screen.Y / DesignSize.Y, Match);
}
