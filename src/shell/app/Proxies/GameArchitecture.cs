namespace Shell.App;

/// <summary>The container of all the long-lived services, which the shell and the game share.</summary>
public sealed class GameArchitecture : Container<GameArchitecture>;

/// <summary>The base of a proxy over <see cref="GameArchitecture"/>.</summary>
public abstract class ArchitectureProxy<T> : ArchitectureBaseProxy<T, GameArchitecture> where T : ArchitectureProxy<T>, new();
