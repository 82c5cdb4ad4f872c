namespace Engine.Scenes;

/// <summary>Marks a field that a clone does not take over: it keeps the value that a new object has.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;
