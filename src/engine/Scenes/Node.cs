namespace Engine.Scenes;

public sealed class Node;
