namespace Kavrin.Engine.Assets;

/// <summary>
/// Marks a property or private field of a component, an asset or their data as written to bundles and copied by
/// cloning. Public fields that are not read-only are stored without it.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute;
