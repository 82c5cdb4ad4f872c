namespace ZRLibraryEngineSound;

/// <summary>What a node of the mixer tree stands for.</summary>
public enum AudioMixerType { Root, Mixer, GroupMaster, Group }
