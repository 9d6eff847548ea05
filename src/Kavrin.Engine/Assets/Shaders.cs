namespace Kavrin.Engine.Assets;

/// <summary>The shaders of all loaded bundles.</summary>
public static class Shaders
{
    /// <summary>Makes the shader of every loaded shader bundle now. Blend modes need no compiling beyond that.</summary>
    public static void WarmUp()
    {
        foreach (var bundle in Bundle.Loaded.Where(bundle => bundle.Holds<Shader>()))
            bundle.LoadAsset<Shader>(Path.GetFileNameWithoutExtension(bundle.Name));
    }

    public static Shader? Find(string name) =>
        Bundle
            .Loaded.Concat(BuiltIn.Loaded)
            .SelectMany(bundle => bundle.Objects)
            .OfType<Shader>()
            .FirstOrDefault(shader => shader.Name == name && !shader.IsDestroyed);
}
