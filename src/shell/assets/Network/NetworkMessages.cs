namespace Shell.Assets;

/// <summary>A reachability probe has been sent.</summary>
public readonly record struct CheckNetworkAvailableStartEvent;

/// <summary>A reachability probe has ended.</summary>
public readonly record struct CheckNetworkAvailableEndEvent(bool isNetworkAvailable);

/// <summary>Probes the network, for the sake of the two events.</summary>
public sealed class CheckNetworkAvailableCommand : AbstractCommand
{
    protected override void OnExecute() =>
        this.GetSystem<BehaviourSystem>().StartRoutine(this.GetSystem<NetworkSystem>().CheckIsNetworkAvailable(null));
}

/// <summary>Starts the region check, once a run.</summary>
public sealed class CheckMainlandIP4GooglePlayCommand(bool mainlandForceQuitGame) : AbstractCommand
{
    protected override void OnExecute()
    {
        if (this.GetSystem<NetworkSystem>() is { isStartCheckMainlandIP: false } network)
            this.GetSystem<BehaviourSystem>().StartRoutine(network.CheckMainlandIP4GooglePlay(mainlandForceQuitGame));
    }
}
