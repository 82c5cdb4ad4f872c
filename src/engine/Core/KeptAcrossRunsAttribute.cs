namespace Engine.Core;

/// <summary>
/// Marks a static that belongs to the process rather than to one run of the game, so that <see cref="FrameLoop.Reset"/>
/// leaves it alone: a cache of what a run cannot change, a pool, or a count kept since the start.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class KeptAcrossRunsAttribute : Attribute;
