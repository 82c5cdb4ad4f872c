namespace ZRLibraryEngineSound;

/// <summary>The mixer that a node of the mixer tree belongs to.</summary>
public static class AudioTreeElementExtension
{
    /// <summary>The nearest node above, or the node itself, that stands for a whole mixer.</summary>
    public static MixerTreeElement? GetElementBelongAudioMixer(this MixerTreeElement element)
    {
        for (TreeElement? node = element; node is not null; node = node.parent)
            if (node is MixerTreeElement { audioMixerType: AudioMixerType.Mixer } mixer)
                return mixer;
        return null;
    }
}
