namespace ZRLibraryEngineSound;

/// <summary>Which of the two trees of the audio list a node belongs to.</summary>
public enum AudioTreeType { Root, Mixers, Containers }
