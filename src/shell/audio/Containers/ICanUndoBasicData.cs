namespace ZRLibraryEngineSound;

/// <summary>A value that can be changed for a while and put back.</summary>
public interface ICanUndoBasicData
{
    void SetVaryValue(float value);

    void SetAllValue(float value);

    void ResetValue();
}
