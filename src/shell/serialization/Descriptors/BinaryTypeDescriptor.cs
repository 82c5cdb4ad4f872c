using System.Runtime.CompilerServices;

namespace KORVEL;

/// <summary>Writes and reads the values of one type, boxed, in the format of the context.</summary>
public interface IBaseTypeDescriptor
{
    object? ReadSelfStructure(SerializeContext context);

    void WriteSelfStructure(object? o, SerializeContext context);
}

/// <summary>The typed face of a descriptor.</summary>
public interface ITypeDescriptor<T> : IBaseTypeDescriptor
{
    T ReadSelfStructureGeneric(SerializeContext context);

    void WriteSelfStructureGeneric(T o, SerializeContext context);
}

/// <summary>The base of all descriptors: it leads the boxed operations to the typed ones.</summary>
public class BinaryTypeDescriptor<T> : ITypeDescriptor<T>
{
    public virtual void WriteSelfStructureGeneric(T o, SerializeContext context) { }

    public virtual T ReadSelfStructureGeneric(SerializeContext context) => default!;

    // Every level of nesting passes through a field and so through these two: endless nesting fails here, catchably.
    public virtual void WriteSelfStructure(object? o, SerializeContext context)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        WriteSelfStructureGeneric((T)o!, context);
    }

    public virtual object? ReadSelfStructure(SerializeContext context)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        return ReadSelfStructureGeneric(context);
    }
}
