using System.Collections.Concurrent;

namespace Kavrin.Engine.Assets.Format;

/// <summary>How the values of one type are cloned, written and read. Worked out once for each type.</summary>
internal abstract class Shape
{
    private static readonly ConcurrentDictionary<Type, Shape?> Known = new();

    /// <summary>Whether a clone can take a value as it is: nothing in it changes or refers to a node.</summary>
    public virtual bool IsShared => false;

    /// <summary>The shape of members declared with that type; null when such members cannot be stored.</summary>
    public static Shape? Of(Type type) => Known.GetOrAdd(type, Describe);

    public virtual object Copy(object value, Cloner cloner) => value;

    public abstract void Write(ObjectWriter writer, object? value);

    public abstract object? Read(ObjectReader reader);

    private static Shape? Describe(Type type)
    {
        if (type.IsAssignableTo(typeof(EngineObject)))
            return new ReferenceShape(type);
        if (ScalarShape.For(type) is { } scalar)
            return type.IsValueType ? scalar : new OptionalShape(scalar);
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return Of(underlying) is { } inner ? new OptionalShape(inner) : null;
        if (ItemTypeOf(type) is { } item)
            return Of(item) is { } items ? new OptionalShape(new ListShape(type, item, items)) : null;
        if (!IsPlainData(type))
            return null;
        return type.IsValueType ? RecordShape.For(type) : new OptionalShape(RecordShape.For(type));
    }

    private static Type? ItemTypeOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    // The runtime's own types hide their state, so only its vectors and tuples count.
    private static bool IsPlainData(Type type) =>
        type.Namespace?.Split('.')[0] == nameof(System)
            ? type.IsValueType
                && (
                    type.Namespace == typeof(Vector2).Namespace
                    || type.Name.StartsWith(nameof(ValueTuple), StringComparison.Ordinal)
                )
            : !type.IsAbstract && !type.HasElementType && !type.IsAssignableTo(typeof(Delegate));
}

/// <summary>A value that may be null.</summary>
internal sealed class OptionalShape(Shape inner) : Shape
{
    public override bool IsShared => inner.IsShared;

    public override object Copy(object value, Cloner cloner) => inner.Copy(value, cloner);

    public override void Write(ObjectWriter writer, object? value)
    {
        writer.Write(value is not null);
        if (value is not null)
            inner.Write(writer, value);
    }

    public override object? Read(ObjectReader reader) => reader.ReadBoolean() ? inner.Read(reader) : null;
}

/// <summary>A reference to a node, a component or an asset.</summary>
internal sealed class ReferenceShape(Type type) : Shape
{
    public override bool IsShared { get; } = type.IsAssignableTo(typeof(Asset));

    public override object Copy(object value, Cloner cloner) => cloner.CounterpartOf((EngineObject)value);

    public override void Write(ObjectWriter writer, object? value) => writer.WriteReference((EngineObject?)value);

    public override object? Read(ObjectReader reader)
    {
        var target = reader.ReadReference();
        return target is null || type.IsInstanceOfType(target)
            ? target
            : throw new InvalidDataException($"{target} stands where a {type.Name} belongs.");
    }
}
