namespace Engine.Skeletons;

/// <summary>What a skeleton was asked for while it had no rig.</summary>
public enum AniState
{
    Null,
    Empty,
    NormalAni,
}

/// <summary>A request to play an animation, with its callbacks and what follows it.</summary>
public sealed class ZrAniTruck
{
    public int TrackIndex { get; init; }
    public required string AniName { get; init; }
    public bool IsLoop { get; init; }
    public Action? AniPlayCall { get; init; }
    public Action? AniEndCall { get; init; }

    /// <summary>Seconds of delay when the request is queued.</summary>
    public int WaitTime { get; init; }

    public ZrAniTruck? AddTruck { get; init; }
}

public sealed partial class Skeleton
{
    [Transient] private AniState _aniState;
    [Transient] private ZrAniTruck? _normalTruck;

    public void PlayAni(int trackIndex, string aniName, bool isLoop, Action? endCall = null, Action? playCall = null,
        ZrAniTruck? addAni = null) => PlayAni(new ZrAniTruck
        {
            TrackIndex = trackIndex,
            AniName = aniName,
            IsLoop = isLoop,
            AniEndCall = endCall,
            AniPlayCall = playCall,
            AddTruck = addAni,
        });

    /// <summary>Plays a request; one made before there is a rig is played when the rig arrives.</summary>
    public void PlayAni(ZrAniTruck? truck)
    {
        if (_rig is null)
        {
            (_aniState, _normalTruck) = (AniState.NormalAni, truck);
            return;
        }
        if (truck is null)
        {
            Log.Warning("没有相关动画数据");
            return;
        }
        Play(truck.AniName, truck.IsLoop, truck.TrackIndex).Then(truck.AniEndCall);
        truck.AniPlayCall?.Invoke();
        if (truck.AddTruck is not null)
            PlayAddAni(truck.AddTruck);
    }

    /// <summary>Queues the request's animation, without its callbacks or its follow-up.</summary>
    public void PlayAddAni(ZrAniTruck truck) => Queue(truck.AniName, truck.IsLoop, truck.WaitTime, truck.TrackIndex);

    public void PlayEmptyAni()
    {
        if (_rig is null)
        {
            _aniState = AniState.Empty;
            return;
        }
        Log.Info("播放一个空动画");
        PlayEmpty();
    }

    private void PlayEarlyRequest()
    {
        var (state, truck) = (_aniState, _normalTruck);
        (_aniState, _normalTruck) = (AniState.Null, null);
        if (state == AniState.NormalAni)
            PlayAni(truck);
        else if (state == AniState.Empty)
            PlayEmptyAni();
    }
}
