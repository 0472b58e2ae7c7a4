/*
 * Pairs a reflected field with the shape of its type, for reading and writing records as JSON.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace StyleShowdown.Engine.Serialization;

/// <summary>A public, writable instance field of a record.</summary>
internal sealed class FieldShape
{
    public FieldShape(FieldInfo info, TypeShape shape)
    {
        Info = info;
        Shape = shape;
        Name = info.Name;
        // Escaped once here, so writing the key need not repeat it for each record.
        EncodedName = JsonEncodedText.Encode(info.Name);
    }

    public FieldInfo Info { get; }
    public TypeShape Shape { get; }
    public string Name { get; }
    public JsonEncodedText EncodedName { get; }
}
