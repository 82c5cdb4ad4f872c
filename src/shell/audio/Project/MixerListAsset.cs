using Engine.Sound;

namespace ZRLibraryEngineSound;

/// <summary>The groups of the mixer as a tree, in pre-order.</summary>
public sealed record MixerListAsset(List<MixerTreeElement> mixerList);

/// <summary>The node that stands for one mixer group.</summary>
public sealed class MixerTreeElement(string name, int depth) : AudioTreeElement(name, depth)
{
    public SoundGroup? audioMixer => field = SoundFileUtil.MixerGroup(name, field);
}
