using System.Reflection;

namespace Kavrin.Engine.Assets.Format;

/// <summary>One field or property that bundles hold and clones receive.</summary>
internal sealed record StoredMember(
    string Name,
    Type Type,
    Shape Shape,
    Func<object, object?> Get,
    Action<object, object?> Set
)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The stored members of a type, inherited ones first, private ones included.</summary>
    public static StoredMember[] AllOf(Type? type)
    {
        if (type is null)
            return [];
        var inherited = AllOf(type.BaseType);
        var declared = DeclaredBy(type)
            .OfType<StoredMember>()
            .Select(member =>
                inherited.Any(other => other.Name == member.Name)
                    ? member with
                    {
                        Name = $"{type.Name}.{member.Name}",
                    }
                    : member
            );
        return [.. inherited, .. declared];
    }

    private static IEnumerable<StoredMember?> DeclaredBy(Type type)
    {
        // A struct is stored whole, and a record keeps whatever its constructor takes.
        var positional = PositionalNames(type);
        foreach (var field in type.GetFields(Declared).OrderBy(field => field.MetadataToken))
        {
            var name = field.Name is ['<', .. var generated] ? generated.Split('>')[0] : field.Name;
            var required = type.IsValueType || IsMarked(field);
            if (required || field is { IsPublic: true, IsInitOnly: false })
                yield return Describe(field, name, field.FieldType, field.GetValue, field.SetValue, required);
        }
        if (type.IsValueType)
            yield break;

        foreach (var property in type.GetProperties(Declared).OrderBy(property => property.MetadataToken))
        {
            if (IsMarked(property) || positional.Contains(property.Name))
                yield return Describe(
                    property,
                    property.Name,
                    property.PropertyType,
                    property.GetValue,
                    SetterOf(property),
                    required: true
                );
        }
    }

    private static HashSet<string?> PositionalNames(Type type) =>
        type.GetMethod("<Clone>$", Declared) is null
            ? []
            : [.. type.GetConstructors().SelectMany(made => made.GetParameters()).Select(parameter => parameter.Name)];

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(StoredAttribute), inherit: false);

    private static Action<object, object?> SetterOf(PropertyInfo property) =>
        property.CanWrite ? property.SetValue
        : property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Declared) is { } field ? field.SetValue
        : throw new NotSupportedException($"{property.DeclaringType}.{property.Name} is stored but cannot be set.");

    // A public field that holds a delegate, a map or the like is run-time state, and is passed over.
    private static StoredMember? Describe(
        MemberInfo member,
        string name,
        Type type,
        Func<object, object?> get,
        Action<object, object?> set,
        bool required
    ) =>
        Shape.Of(type) is { } shape ? new StoredMember(name, type, shape, get, set)
        : required
            ? throw new NotSupportedException($"{member.DeclaringType}.{name} is a {type}, which cannot be stored.")
        : null;
}
