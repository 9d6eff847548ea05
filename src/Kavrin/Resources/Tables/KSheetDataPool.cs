/*
 * Keeps two indexes of the loaded tables, one listing them by class in load order and one finding
 * them by class and asset name. OnAssetLoadBack fills both through Register, and UnLoadAsset takes
 * a table out of both through Unregister. GetSheet first settles which registered class answers a
 * request, then looks in one of the indexes.
 */
namespace Kavrin;

/// <summary>Holds the data tables and finds them by class, and by asset name where a class has several.</summary>
public class KSheetDataPool() : KNoneInstancePool("SheetData")
{
    /// <summary>
    /// Has the same class keys as the list index. A key stays when its last table goes, so code
    /// that has found a class here can index both. The order of keys decides which subclass answers
    /// for a base class.
    /// </summary>
    private readonly OrderedDictionary<Type, Dictionary<string, Asset>> _allStaticAssetDict = [];
    private readonly Dictionary<Type, List<Asset>> _allStaticAssetList = [];

    /// <summary>The table of class T, or failing that of the first subclass that was loaded.</summary>
    public T? GetSheet<T>(string? sheetName = "")
        where T : Asset
    {
        if (RegisteredClassFor(typeof(T)) is not { } type)
            return null;
        // Without a name the earliest loaded table is given, or null once the class has been
        // emptied.
        if (string.IsNullOrEmpty(sheetName))
            return _allStaticAssetList[type] is [var first, ..] ? (T)first : null;
        // A missing name is logged only when T itself is registered; a subclass standing in for T
        // gives null silently.
        if (!_allStaticAssetDict[type].TryGetValue(sheetName, out var sheet) && type == typeof(T))
            Log.Error($"无法获取 {type.FullName} 类型的数据表 {sheetName}");
        return (T?)sheet;
    }

    /// <summary>
    /// Looks at the exact class only, whereas GetSheet also accepts a subclass.
    /// </summary>
    public bool HasSheet(Type type) => _allStaticAssetList.GetValueOrDefault(type) is [_, ..];

    // Unloading by asset comes through here as well.
    public override void UnLoadAsset(string? shortPath)
    {
        // Done before the base call, since the lookup needs the path's entry.
        if (_path2AssetDict.GetValueOrDefault(shortPath ?? "") is Asset sheet)
            Unregister(sheet);
        base.UnLoadAsset(shortPath);
    }

    protected override void OnAssetLoadBack(KBundle bundle)
    {
        base.OnAssetLoadBack(bundle);
        // Checked after the base call, so only an asset that has a recorded path is indexed.
        if (bundle.GetAsset<Asset>() is { } sheet && _asset2pathDict.ContainsKey(sheet))
            Register(sheet);
    }

    private Type? RegisteredClassFor(Type wanted)
    {
        if (_allStaticAssetDict.ContainsKey(wanted))
            return wanted;
        foreach (var type in _allStaticAssetDict.Keys)
        {
            if (type.IsSubclassOf(wanted))
                return type;
        }
        return null;
    }

    private void Register(Asset sheet)
    {
        var type = sheet.GetType();
        if (_allStaticAssetList.TryAdd(type, []))
            _allStaticAssetDict.Add(type, []);
        // The same asset may load again; it must not be listed twice.
        if (_allStaticAssetList[type].Contains(sheet))
            return;
        // The first table of a name keeps it; a later namesake enters the list alone.
        _allStaticAssetDict[type].TryAdd(sheet.Name, sheet);
        _allStaticAssetList[type].Add(sheet);
    }

    private void Unregister(Asset sheet)
    {
        var type = sheet.GetType();
        // The name is freed only if it points to this very table, as a namesake may hold it.
        if (
            _allStaticAssetList.GetValueOrDefault(type)?.Remove(sheet) == true
            && _allStaticAssetDict[type].GetValueOrDefault(sheet.Name) == sheet
        )
            _allStaticAssetDict[type].Remove(sheet.Name);
    }
}
