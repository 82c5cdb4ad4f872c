namespace Game.Rules;

/// <summary>Switches that keep ads out of a developer's way. The game leaves them off.</summary>
public sealed class DebugButtonsSystem : AbstractSystem
{
    public bool BlockInterstitial { get; set; }

    /// <summary>Grants a video's reward at once, without the video.</summary>
    public bool BlockRewardVideo { get; set; }

    protected override void OnInit() => BlockInterstitial = BlockRewardVideo = false;
}
