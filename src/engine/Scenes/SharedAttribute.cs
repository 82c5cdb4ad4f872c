namespace Engine.Scenes;

/// <summary>Marks a class whose objects clones refer to instead of copying: services, and data that never changes.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;
