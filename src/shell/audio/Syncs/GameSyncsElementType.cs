namespace ZRLibraryEngineSound;

/// <summary>What a node of a game-sync tree is.</summary>
public enum GameSyncsElementType { Root, VirtualFolder, Group, MinUnit }
