using System.Globalization;

namespace KORVEL.EngineAd.Runtime;

/// <summary>A step in the life of an ad. Arguments: behaviour, source, reason, then optionally network and revenue.</summary>
public abstract class BrasslogAdEvent : BrasslogEvent
{
    protected BrasslogAdEvent(object?[] args) : base(args) => ActionName = Kind;

    protected abstract string Kind { get; }

    protected virtual bool Accepts(int argumentCount) => argumentCount is >= 3 and <= 5;

    protected virtual string Reason(object?[] args) => Text(args[2]);

    protected override void InitParameters(object?[] args)
    {
        if (!Accepts(args.Length))
        {
            Log.Error($"{Kind} bl消息参数个数不匹配");
            return;
        }

        base.InitParameters([args[0], args[1], Reason(args), Reachability(), .. args.Skip(3)]);
        if (args is [_, _, _, _, var revenue]) Parameters["v6"] = string.Format(CultureInfo.InvariantCulture, "{0:f6}", revenue);
    }

    private static string Reachability() =>
        ZRNative.Instance.IsWifiNetworkAvailable() ? "ReachableViaLocalAreaNetwork"
        : ZRNative.Instance.IsNetworkAvailable() ? "ReachableViaCarrierDataNetwork"
        : "NotReachable";
}

/// <summary>A step of an interstitial.</summary>
public sealed class BrasslogInterstitialEvent(params object?[] args) : BrasslogAdEvent(args)
{
    protected override string Kind => BrasslogActionDefine.Interstitial;
}

/// <summary>A step of a rewarded video.</summary>
public sealed class BrasslogRewardedVideoEvent(params object?[] args) : BrasslogAdEvent(args)
{
    protected override string Kind => BrasslogActionDefine.RewardedVideo;
}

/// <summary>A click on the banner, or its revenue.</summary>
public sealed class BrasslogBannerEvent(params object?[] args) : BrasslogAdEvent(args)
{
    protected override string Kind => BrasslogActionDefine.Banner;

    protected override bool Accepts(int argumentCount) => argumentCount is 2 or 5;

    protected override string Reason(object?[] args) => "";
}

/// <summary>The revenue of a splash ad.</summary>
public sealed class BrasslogSplashEvent(params object?[] args) : BrasslogAdEvent(args)
{
    protected override string Kind => "splash";

    protected override bool Accepts(int argumentCount) => argumentCount == 5;
}
