namespace Shell.App;

/// <summary>One part of the program's view of a shared container, which it fills once with its own registrations.</summary>
public interface IArchitectureProxy : IArchitecture, IProxy;
