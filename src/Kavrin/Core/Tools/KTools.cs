using System.Security.Cryptography;
using System.Text;

namespace Kavrin;

/// <summary>The content project that a short path belongs to; only <see cref="Resources"/> is a real one.</summary>
public enum EProject
{
    Min,
    Resources,
    Max,
}

/// <summary>Small operations that many parts of the framework and the game share.</summary>
public static partial class KTools
{
    private const string ResourcesPrefix = "bundle_resources";
    private const string ResourcesFolder = ResourcesPrefix + "/";

    /// <summary>The digest of the text's UTF-8 bytes, as 32 upper-case hexadecimal digits.</summary>
    public static string CalculateMD5Hash(string input) =>
        Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(input)));

    public static string GetAssetPathPrefix(EProject pType)
    {
        if (pType == EProject.Resources)
            return ResourcesPrefix;
        Log.Error("未知的工程类型，无法获取资源前缀……");
        return "未定义的工程类型!";
    }

    public static EProject GetProjectTypeByShortPath(string shortPath)
    {
        if (shortPath.Contains(ResourcesFolder, StringComparison.Ordinal))
            return EProject.Resources;
        Log.Error($"资源地址无效,无法识别资源来源于哪个工程,path:{shortPath}");
        return EProject.Min;
    }

    public static string GetBundleNameByShortPath(string shortPath) =>
        shortPath.Replace(ResourcesFolder, "", StringComparison.Ordinal);

    public static List<T> ToDynList<T>(IEnumerable<T> theList) => [.. theList];

    public static void GotoEmail(string addressee, string title, string body) =>
        App.OpenAddress($"mailto:{addressee}?subject={Uri.EscapeDataString(title)}&body={Uri.EscapeDataString(body)}");
}
