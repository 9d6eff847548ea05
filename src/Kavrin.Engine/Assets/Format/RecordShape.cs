using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kavrin.Engine.Assets.Format;

/// <summary>The stored members of a node, a component, an asset or a plain data type.</summary>
internal sealed class RecordShape : Shape
{
    private static readonly ConcurrentDictionary<Type, RecordShape> Known = new();

    // Found on first use, since a type may hold values of its own type.
    private readonly Lazy<StoredMember[]> _members;
    private readonly Lazy<bool> _isShared;

    private RecordShape(Type type)
    {
        const BindingFlags anyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        Type = type;
        HasBlankConstructor = type.GetConstructor(anyInstance, Type.EmptyTypes) is not null;
        _members = new(() => StoredMember.AllOf(type));
        _isShared = new(() => type.IsValueType && Members.All(member => member.Shape.IsShared));
    }

    public Type Type { get; }

    public bool HasBlankConstructor { get; }

    public StoredMember[] Members => _members.Value;

    public override bool IsShared => _isShared.Value;

    public static RecordShape For(Type type) => Known.GetOrAdd(type, static type => new RecordShape(type));

    /// <summary>A new instance with its default values. Only plain data can do without a constructor.</summary>
    public object Create() =>
        HasBlankConstructor || Type.IsAssignableTo(typeof(EngineObject))
            ? Activator.CreateInstance(Type, nonPublic: true)!
            : RuntimeHelpers.GetUninitializedObject(Type);

    public override object Copy(object value, Cloner cloner)
    {
        if (IsShared)
            return value;
        RuntimeHelpers.EnsureSufficientExecutionStack();
        var shape = For(value.GetType());
        var copy = shape.Create();
        shape.CopyMembers(value, copy, cloner);
        return copy;
    }

    public override void Write(ObjectWriter writer, object? value)
    {
        if (value!.GetType() != Type)
            throw new NotSupportedException($"A {value.GetType()} cannot be stored where a {Type} is declared.");
        RuntimeHelpers.EnsureSufficientExecutionStack();
        writer.Introduce(this);
        foreach (var member in Members)
            member.Shape.Write(writer, member.Get(value));
    }

    public override object Read(ObjectReader reader)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        var value = Create();
        ReadMembers(reader, value);
        return value;
    }

    public void CopyMembers(object source, object target, Cloner cloner)
    {
        foreach (var member in Members)
            member.Set(target, member.Get(source) is { } value ? member.Shape.Copy(value, cloner) : null);
    }

    public void ReadMembers(ObjectReader reader, object target)
    {
        foreach (var member in reader.MembersOf(this))
            member.Set(target, member.Shape.Read(reader));
    }
}
