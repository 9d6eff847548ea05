namespace Kavrin.Engine.Assets.Format;

/// <summary>What is known of a bundle before any of its objects is made.</summary>
internal sealed record BundleHeader(string Name, string MainName, string MainType, string[] Dependencies)
{
    public static BundleHeader Read(ObjectReader reader)
    {
        var (name, mainName, mainType) = (reader.ReadString(), reader.ReadString(), reader.ReadString());
        var dependencies = new string[reader.ReadCount()];
        for (var i = 0; i < dependencies.Length; i++)
            dependencies[i] = reader.ReadString();
        return dependencies.Append(name).All(IsValidName)
            ? new BundleHeader(name, mainName, mainType, dependencies)
            : throw new InvalidDataException("It names a bundle outside its package.");
    }

    /// <summary>Whether a name is a relative path that stays inside the folder that it is joined to.</summary>
    public static bool IsValidName(string? name) =>
        name is not null
        && !name.Any(c => c is '\\' or ':' or '?' or '#' or '%' || char.IsControl(c))
        && name.Split('/').All(part => part is not ("" or "." or ".."));

    public void Write(BinaryWriter writer)
    {
        writer.Write(Name);
        writer.Write(MainName);
        writer.Write(MainType);
        writer.Write7BitEncodedInt(Dependencies.Length);
        foreach (var dependency in Dependencies)
            writer.Write(dependency);
    }
}
