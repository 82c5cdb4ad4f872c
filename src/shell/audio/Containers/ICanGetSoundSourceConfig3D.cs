namespace ZRLibraryEngineSound;

/// <summary>A leaf that can be placed in the world, where it fades with distance.</summary>
public interface ICanGetSoundSourceConfig3D
{
    float GetMinDistance();

    void SetMinDistance(float distance);

    float GetMaxDistance();

    void SetMaxDistance(float distance);

    bool GetIs3DSound();
}
