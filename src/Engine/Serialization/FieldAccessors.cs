using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace StyleShowdown.Engine.Serialization;

/// <summary>Writes one field's value of a record straight from the record.</summary>
internal delegate void FieldWriter(Utf8JsonWriter writer, object record);

/// <summary>Reads one field of a record that holds an object (a string, a list, a record).</summary>
internal delegate object? FieldReader(object record);

/// <summary>How one field of a record is written: by its own writer, or read by its own reader and written as an object.</summary>
internal readonly record struct FieldAccess(FieldWriter? Write, FieldReader? Read);

/// <summary>
/// Writers for the number, flag and enum fields of records and readers for the others, a few IL instructions each:
/// read through reflection, every number or flag comes out boxed (and a save is mostly such values), and each field
/// makes its reflection reader the first time it is read.
/// </summary>
internal static class FieldAccessors
{
    private static readonly MethodInfo WriteBool = Writer(nameof(Utf8JsonWriter.WriteBooleanValue), typeof(bool));
    private static readonly MethodInfo WriteInt = Writer(nameof(Utf8JsonWriter.WriteNumberValue), typeof(int));
    private static readonly MethodInfo WriteUInt = Writer(nameof(Utf8JsonWriter.WriteNumberValue), typeof(uint));
    private static readonly MethodInfo WriteLong = Writer(nameof(Utf8JsonWriter.WriteNumberValue), typeof(long));
    private static readonly MethodInfo WriteULong = Writer(nameof(Utf8JsonWriter.WriteNumberValue), typeof(ulong));
    private static readonly MethodInfo WriteFloat = Own(nameof(JsonUtility.WriteFloat));
    private static readonly MethodInfo WriteDouble = Own(nameof(JsonUtility.WriteDouble));

    /// <summary>Whether they can be made here (they need code made at run time).</summary>
    public static bool Available => RuntimeFeature.IsDynamicCodeSupported && RuntimeFeature.IsDynamicCodeCompiled;

    /// <summary>
    /// The field's writer (numbers, flags, enums) or reader (fields that hold objects); neither for fields of a value
    /// type without a writer (nullables, struct records), which are read through reflection.
    /// </summary>
    public static FieldAccess Make(FieldShape field)
    {
        ArgumentNullException.ThrowIfNull(field);
        var info = field.Info;
        var owner = info.DeclaringType!;
        if (CallFor(field.Shape, out var widen) is { } call)
        {
            var write = new DynamicMethod("write " + owner.Name + "." + info.Name, null,
                [typeof(Utf8JsonWriter), typeof(object)], typeof(FieldAccessors).Module, skipVisibility: true);
            var il = write.GetILGenerator();
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Ldarg_1);
            LoadField(il, owner, info);
            if (widen is { } conv) il.Emit(conv);
            il.Emit(call.IsStatic ? OpCodes.Call : OpCodes.Callvirt, call);
            il.Emit(OpCodes.Ret);
            return new FieldAccess(write.CreateDelegate<FieldWriter>(), null);
        }
        if (info.FieldType.IsValueType) return default;

        var read = new DynamicMethod("read " + owner.Name + "." + info.Name, typeof(object),
            [typeof(object)], typeof(FieldAccessors).Module, skipVisibility: true);
        var rl = read.GetILGenerator();
        rl.Emit(OpCodes.Ldarg_0);
        LoadField(rl, owner, info);
        rl.Emit(OpCodes.Ret);
        return new FieldAccess(null, read.CreateDelegate<FieldReader>());
    }

    // the record, as an object on the stack -> the field's value
    private static void LoadField(ILGenerator il, Type owner, FieldInfo field)
    {
        il.Emit(owner.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, owner);
        il.Emit(OpCodes.Ldfld, field);
    }

    // The writer's own call for a field's kind, as the boxed path picks it; an enum is widened to 64 bits first.
    private static MethodInfo? CallFor(TypeShape shape, out OpCode? widen)
    {
        widen = null;
        switch (shape.Kind)
        {
            case ShapeKind.Bool: return WriteBool;
            case ShapeKind.Int32 or ShapeKind.Int16 or ShapeKind.UInt16 or ShapeKind.Byte or ShapeKind.SByte: return WriteInt;
            case ShapeKind.Int64: return WriteLong;
            case ShapeKind.UInt32: return WriteUInt;
            case ShapeKind.UInt64: return WriteULong;
            case ShapeKind.Single: return WriteFloat; // non-finite values go as strings, as the boxed path writes them
            case ShapeKind.Double: return WriteDouble;
            case ShapeKind.Enum:
                var underlying = Enum.GetUnderlyingType(shape.Type);
                if (underlying == typeof(ulong)) return WriteULong;
                if (underlying == typeof(long)) return WriteLong;
                if (underlying == typeof(int) || underlying == typeof(short) || underlying == typeof(sbyte))
                {
                    widen = OpCodes.Conv_I8;
                    return WriteLong;
                }
                if (underlying == typeof(uint) || underlying == typeof(ushort) || underlying == typeof(byte))
                {
                    widen = OpCodes.Conv_U8;
                    return WriteLong;
                }
                return null;
            default:
                return null;
        }
    }

    private static MethodInfo Own(string name) =>
        typeof(JsonUtility).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic) ?? throw new MissingMethodException(nameof(JsonUtility), name);

    private static MethodInfo Writer(string name, Type value) =>
        typeof(Utf8JsonWriter).GetMethod(name, [value]) ?? throw new MissingMethodException(nameof(Utf8JsonWriter), name);
}
