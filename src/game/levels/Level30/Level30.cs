using System.Collections;

namespace Game.Levels;

/// <summary>
/// Zongzi for the cats: wash three bamboo leaves and boil six in salted water; marinate the pork; wrap three zongzi with
/// rice and a filling and tie them; boil them, lift them onto a plate and unwrap them.
/// </summary>
public sealed partial class Level30 : FlowLevel
{
    private const int LightPulse = 1, StrongPulse = 2;
    private const float PopTime = 0.5f, PopPower = 1.1f;

    public Node stage1 = null!, stage2 = null!, stage3 = null!, stage4 = null!;

    /// <summary>The stage being played, 1 to 4; 5 once the level is over.</summary>
    private int _stageIndex = 1;

    public int StageIndex => _stageIndex;

    protected override IEnumerator Play()
    {
        yield return Washing();
        yield return Boiling();
        _stageIndex = 5;
        // The marinade, the wrapping and the serving are not built yet: the level is not offered in the book.
    }

    /// <summary>Pops a thing in from nothing: a little past its size, then back with a bounce.</summary>
    private static IEnumerator PopIn(Node thing)
    {
        thing.Scale = Vec3.Zero;
        yield return thing.ScaleTo(Vec3.One * PopPower, PopTime / 2);
        yield return thing.ScaleTo(Vec3.One, PopTime / 2).Eased(Ease.OutBack);
    }

}
