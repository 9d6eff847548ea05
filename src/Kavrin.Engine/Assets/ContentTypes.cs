using System.Collections.Immutable;
using System.Reflection;

namespace Kavrin.Engine.Assets;

/// <summary>The components and assets that a bundle may name. The engine's own are always among them.</summary>
public static class ContentTypes
{
    private static readonly ImmutableDictionary<string, Type> OfEngine = ImmutableDictionary.CreateRange(
        DeclaredIn(typeof(Asset).Assembly)
    );

    private static readonly Slot<ImmutableDictionary<string, Type>> Registered = new(() => OfEngine);

    /// <summary>By full name. Immutable, because bundles are read on other threads.</summary>
    internal static IReadOnlyDictionary<string, Type> All => Registered.Value;

    public static void Register(Assembly assembly) =>
        Registered.Value = Registered.Value.SetItems(DeclaredIn(assembly));

    private static IEnumerable<KeyValuePair<string, Type>> DeclaredIn(Assembly assembly) =>
        from type in assembly.GetTypes()
        where type is { IsAbstract: false, IsGenericType: false }
        where type.IsSubclassOf(typeof(Component)) || type.IsSubclassOf(typeof(Asset))
        select KeyValuePair.Create(type.FullName!, type);
}
