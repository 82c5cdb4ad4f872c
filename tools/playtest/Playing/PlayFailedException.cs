namespace Playtest.Playing;

/// <summary>The game did not do what a player could expect. The message says what was waited for, or what went wrong.</summary>
public sealed class PlayFailedException(string message) : Exception(message);
