using System.Collections;
using System.Runtime.InteropServices;

namespace Kavrin.Engine.Assets.Format;

/// <summary>An array or a list. Pixels and sound samples go as one block, anything else item by item.</summary>
internal sealed class ListShape(Type type, Type itemType, Shape items) : Shape
{
    private bool IsBlock => type == typeof(byte[]) || type == typeof(short[]);

    public override object Copy(object value, Cloner cloner)
    {
        if (value is Array array && items.IsShared)
            return array.Clone();
        var source = (IList)value;
        var copy = Create(source.Count);
        for (var i = 0; i < source.Count; i++)
            Put(copy, i, source[i] is { } item ? items.Copy(item, cloner) : null);
        return copy;
    }

    public override void Write(ObjectWriter writer, object? value)
    {
        var list = (IList)value!;
        writer.Write7BitEncodedInt(list.Count);
        if (IsBlock)
        {
            writer.Write(BytesOf(list));
            return;
        }
        foreach (var item in list)
            items.Write(writer, item);
    }

    public override object Read(ObjectReader reader)
    {
        var count = reader.ReadCount();
        var list = Create(count);
        if (IsBlock)
        {
            reader.ReadExactly(BytesOf(list));
            return list;
        }
        for (var i = 0; i < count; i++)
            Put(list, i, items.Read(reader));
        return list;
    }

    private static Span<byte> BytesOf(IList block) =>
        block is short[] samples ? MemoryMarshal.AsBytes(samples.AsSpan()) : (byte[])block;

    private static void Put(IList list, int index, object? item)
    {
        if (list.IsFixedSize)
            list[index] = item;
        else
            list.Add(item);
    }

    private IList Create(int count) =>
        type.IsArray ? Array.CreateInstance(itemType, count) : (IList)Activator.CreateInstance(type)!;
}
