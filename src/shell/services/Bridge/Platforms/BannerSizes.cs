using static KORVEL.ZRNativeConstants;

namespace KORVEL;

/// <summary>The fixed sizes of the standard banners, for platforms that cannot measure theirs.</summary>
internal static class BannerSizes
{
    public static Vec2 Of(char adSize) => adSize switch
    {
        ADSIZE_BANNER => new(320, 50),
        ADSIZE_IAB_MRECT => new(300, 250),
        ADSIZE_IAB_BANNER => new(468, 60),
        ADSIZE_IAB_LEADERBOARD => new(728, 90),
        _ => default,
    };
}
