/*
 * Keeps two indexes of loaded shaders, one by file name and one by shader name, both filled as
 * each bundle arrives. Lookups by name fall back to the engine's own search.
 */
namespace Kavrin;

/// <summary>Holds the shaders and finds them by name. The first shader of a name wins.</summary>
public class KShaderPool() : KNoneInstancePool("Shader")
{
    public const string Extension = ".shader";

    private readonly Dictionary<string, Shader> _fileName2ShaderDict = [];
    private readonly Dictionary<string, Shader> _name2ShaderDict = [];

    public Shader? GetShaderByName(string shaderName)
    {
        // A shader found by Shaders.Find is remembered; a miss is not, so the next call searches
        // again.
        if (
            !_name2ShaderDict.TryGetValue(shaderName, out var shader) && (shader = Shaders.Find(shaderName)) is not null
        )
            _name2ShaderDict[shaderName] = shader;
        return shader;
    }

    /// <summary>
    /// Folders are ignored: a/x.shader and b/x.shader count as the same file.
    /// </summary>
    public bool isShaderLoaded(string shortPath) =>
        shortPath.Contains(Extension) && _fileName2ShaderDict.ContainsKey(Path.GetFileName(shortPath));

    protected override void OnAssetLoadBack(KBundle bundle)
    {
        base.OnAssetLoadBack(bundle);
        if (bundle.GetAsset<Shader>() is not { } shader)
            return;
        _fileName2ShaderDict.TryAdd(Path.GetFileName(bundle.configPath), shader);
        _name2ShaderDict.TryAdd(shader.Name, shader);
    }
}
