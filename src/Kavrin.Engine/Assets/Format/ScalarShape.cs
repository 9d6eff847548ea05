namespace Kavrin.Engine.Assets.Format;

/// <summary>A number, truth value, character, text or enumeration member.</summary>
internal sealed class ScalarShape(Action<BinaryWriter, object> write, Func<BinaryReader, object> read) : Shape
{
    public override bool IsShared => true;

    public static ScalarShape? For(Type type)
    {
        // An enumeration has the code of its underlying type, and unboxes as that type.
        var plain = For(Type.GetTypeCode(type));
        return plain is not null && type.IsEnum ? plain.As(type) : plain;
    }

    public override void Write(ObjectWriter writer, object? value) => write(writer, value!);

    public override object Read(ObjectReader reader) => read(reader);

    private static ScalarShape? For(TypeCode code) =>
        code switch
        {
            TypeCode.Boolean => new((w, v) => w.Write((bool)v), r => r.ReadBoolean()),
            TypeCode.Char => new((w, v) => w.Write((ushort)(char)v), r => (char)r.ReadUInt16()),
            TypeCode.SByte => new((w, v) => w.Write((sbyte)v), r => r.ReadSByte()),
            TypeCode.Byte => new((w, v) => w.Write((byte)v), r => r.ReadByte()),
            TypeCode.Int16 => new((w, v) => w.Write((short)v), r => r.ReadInt16()),
            TypeCode.UInt16 => new((w, v) => w.Write((ushort)v), r => r.ReadUInt16()),
            TypeCode.Int32 => new((w, v) => w.Write((int)v), r => r.ReadInt32()),
            TypeCode.UInt32 => new((w, v) => w.Write((uint)v), r => r.ReadUInt32()),
            TypeCode.Int64 => new((w, v) => w.Write((long)v), r => r.ReadInt64()),
            TypeCode.UInt64 => new((w, v) => w.Write((ulong)v), r => r.ReadUInt64()),
            TypeCode.Single => new((w, v) => w.Write((float)v), r => r.ReadSingle()),
            TypeCode.Double => new((w, v) => w.Write((double)v), r => r.ReadDouble()),
            TypeCode.String => new((w, v) => w.Write((string)v), r => r.ReadString()),
            _ => null,
        };

    private ScalarShape As(Type enumeration) => new(write, reader => Enum.ToObject(enumeration, read(reader)));
}
