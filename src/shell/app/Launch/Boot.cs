namespace Shell.App;

/// <summary>Where the game begins, in a window and in the tools alike.</summary>
public static class Boot
{
    /// <summary>
    /// Opens the first scene. The host has set up the device and the phone by now, and steps the frames from here on.
    /// </summary>
    public static void Start()
    {
        BuiltInResources.Install();
        World.AfterFirstScene += KORVEL.Time.DateTime.InitLoader;
        SoundManager.ListenForLaunch();
        World.Begin(LaunchScene.Name);
    }
}
