using System.Reflection;

namespace Kavrin;

/// <summary>
/// The base of a game's archive. After launch it reads each public property once, to warm the caches and report a
/// broken value early; from then on it runs the save operations, which are the methods named "ES_…".
/// </summary>
public partial class KArchiveModule : KModule
{
    private const string SaveOperationPrefix = "ES_";
    private const int NotSaving = -1;

    /// <summary>Seconds after the start in which loading screens do not bother to save.</summary>
    private const float QuietStart = 10;

    private const BindingFlags PublicMembers = BindingFlags.Public | BindingFlags.Instance;

    private readonly SaveSettings _default_setting = new(SaveStore.FilePath);
    private readonly Queue<PropertyInfo> _propertyInfoList;
    private readonly MethodInfo[] _saveMethodInfoList;
    private int _saveMethodIndex = NotSaving;
    private bool _readAll;

    public KArchiveModule()
    {
        _propertyInfoList = new(GetType().GetProperties(PublicMembers).Where(property => property.CanRead));
        _saveMethodInfoList = Array.FindAll(GetType().GetMethods(PublicMembers), method =>
            method.Name.StartsWith(SaveOperationPrefix, StringComparison.Ordinal)
        );
    }

    /// <summary>Where the save file is.</summary>
    public SaveSettings default_setting => _default_setting;

    /// <summary>Starts the reading, one property in every even frame.</summary>
    public void ReadAll() => _readAll = true;

    /// <param name="disposable">True saves now; false spreads the work over the coming even frames.</param>
    public void SaveAll(bool disposable)
    {
        if (disposable)
            SaveWaitingValues();
        if (_propertyInfoList.Count > 0)
            return;

        if (disposable)
        {
            foreach (var operation in _saveMethodInfoList)
                RunSaveOperation(operation);
            EndSave();
        }
        else if (Clock.Time > QuietStart)
            _saveMethodIndex = 0;
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (_readAll && int.IsEvenInteger(Clock.Frame))
            ReadOrSaveNext();
        UpdateUpload();
        UpdateDownload();
    }

    /// <summary>Stores changes that were held back to be gathered: the player may be leaving.</summary>
    protected virtual void SaveWaitingValues() { }

    private static void Inform(string message)
    {
        if (K.logEnable)
            Log.Info(message);
    }

    private void ReadOrSaveNext()
    {
        if (_propertyInfoList.TryDequeue(out var property))
            Run(property.GetMethod!, $"读取存档失败,name = {property.Name}");
        else if (_saveMethodIndex == _saveMethodInfoList.Length)
            EndSave();
        else if (_saveMethodIndex != NotSaving)
            RunSaveOperation(_saveMethodInfoList[_saveMethodIndex++]);
    }

    private void RunSaveOperation(MethodInfo operation) => Run(operation, $"存档发生错误, {operation.Name}");

    private void Run(MethodInfo method, string failure)
    {
        try
        {
            method.Invoke(this, BindingFlags.DoNotWrapExceptions, null, null, CultureInfo.InvariantCulture);
        }
        catch (Exception error)
        {
            Log.Error($"{failure},error {error}");
        }
    }

    private void EndSave()
    {
        Inform("存档写盘成功……");
        _saveMethodIndex = NotSaving;
    }
}

/// <summary>Where an archive keeps its values.</summary>
public sealed record SaveSettings(string Path);
