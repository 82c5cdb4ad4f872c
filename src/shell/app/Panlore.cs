/*
 * Fills the shared container with the shell's systems, utilities and model, then starts analytics,
 * sends the IP check command and connects the asset code to analytics.
 */
using AOTModules.FrameworkScripts.Brasslog;
using Shell.Data;

namespace Shell.App;

/// <summary>The shell's services. Each may use those registered before it, so the order matters.</summary>
public sealed class Panlore : ArchitectureProxy<Panlore>
{
    public override void Init()
    {
        RegisterSystem(new IOSystem());
        // One provider serves both utilities, so preferences and persistent files resolve their
        // folders alike.
        var archiveFolder = new ArchivePathProvider();
        RegisterUtility<IPrefs>(new FilePrefs(archiveFolder));
        RegisterUtility<IPersistentFile>(new PersistentFile(archiveFolder));
        RegisterModel(new BrasslogCustomModel());
        RegisterSystem(new TimerSystem());
        RegisterSystem(new BehaviourSystem());
        RegisterSystem(new NetworkSystem());
        RegisterSystem(new ArchiveManager());
        RegisterSystem(new BrasslogSystem());
        RegisterSystem(new LaunchSystem());
        RegisterSystem(new AddressableSystem());

        // This can only be fetched once BrasslogSystem is registered above.
        var analytics = GetSystem<BrasslogSystem>();
        analytics.Run();
        SendCommand(new CheckMainlandIP4GooglePlayCommand(mainlandForceQuitGame: false));
        // The helper's first argument is dropped; only the values go into the event.
        AddressableHelper.track = (_, values) => analytics.Track(new BrasslogHotUpdateEvent(values));
    }
}
