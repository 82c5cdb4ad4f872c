/*
 * Checks that accessors built from a field's reflection data read and write it in place, for a
 * class and for a struct, and that asking for the wrong value type fails.
 */
using System.Runtime.CompilerServices;

namespace Shell.Tests.Serialization;

public sealed class FieldAccessorTests
{
    [Fact]
    public void Built_accessors_reach_the_fields_of_classes_and_structs_and_refuse_another_type()
    {
        Check(new StrongBox<int>(1), "Value");
        Check((1, "other"), "Item1");

        static void Check<T>(T owner, string name)
        {
            var field = typeof(T).GetField(name)!;
            // Passing the owner by ref matters for the tuple, where a copy would take the 7 and be
            // lost.
            BaseTypeFiledOperation<T>.CreateSetter<int>(field)(ref owner, 7);
            Assert.Equal((7, 7), (field.GetValue(owner), BaseTypeFiledOperation<T>.CreateGetter<int>(field)(ref owner)));
            Assert.Throws<ArgumentException>(() => BaseTypeFiledOperation<T>.CreateSetter<string>(field));
        }
    }
}
