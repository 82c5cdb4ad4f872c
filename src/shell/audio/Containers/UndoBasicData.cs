/*
 * Pairs an authored value with the one in force, so that a temporary change can be undone with
 * ResetValue or made permanent with SetVaryToSrc.
 */
namespace ZRLibraryEngineSound;

/// <summary>A value as authored, and the value in force.</summary>
public sealed class UndoBasicData<T> : ICanUndoBasicData where T : struct
{
    public T mSrcValue, mVaryValue;

    public T SrcValue => mSrcValue;
    public T VaryValue => mVaryValue;

    public void Init(T value) => mSrcValue = mVaryValue = value;

    public void SetVaryValue(T value) => mVaryValue = value;

    public void SetSrcValue(T value) => mSrcValue = value;

    public void SetAllValue(T value) => Init(value);

    public void SetVaryToSrc() => mSrcValue = mVaryValue;

    public void ResetValue() => mVaryValue = mSrcValue;

    /// <summary>
    /// Unboxing needs the exact type, so this works when T is float and throws InvalidCastException
    /// for int or double.
    /// </summary>
    void ICanUndoBasicData.SetVaryValue(float value) => SetVaryValue((T)(object)value);

    void ICanUndoBasicData.SetAllValue(float value) => SetAllValue((T)(object)value);
}
