namespace ZRLibraryEngineSound;

/// <summary>What one action carries on its way, down to every player that it starts.</summary>
/// <param name="PlayId">Names one play of a container, or <see cref="ExecuteSoundEventResult.AnyPlay"/>.</param>
/// <param name="Parent">The node at which the event was executed.</param>
/// <param name="Chain">Ties together all the actions of one execution of an event: each execution counts one up.</param>
public readonly record struct PlayRequest(SubEventDataArg DataArg, int PlayId, Node? Parent, int Chain = 0);
