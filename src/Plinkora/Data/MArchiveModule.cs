using Plinkora.Data.Checks;

namespace Plinkora.Data;

/// <summary>Everything that the game remembers between runs. A write reaches the disk at the end of its frame.</summary>
public partial class MArchiveModule : KArchiveModule
{
    private const int VersionNumbers = 3;

    private readonly Dictionary<MTag, string> _tags = Enum.GetValues<MTag>().ToDictionary(tag => tag, tag => $"{tag}");

    public bool HasData(MTag tag) => SaveStore.Has(_tags[tag]);

    public T GetData<T>(T def, MTag tag) => SaveStore.Get(_tags[tag], def);

    /// <summary>A value that is known to be stored.</summary>
    public T GetData<T>(MTag tag) =>
        HasData(tag) ? GetData<T>(default!, tag) : throw new KeyNotFoundException($"Nothing is saved under {tag}.");

    public void SaveData<T>(T value, MTag tag)
        where T : notnull
    {
        // The display name is the one thing that is known about the account whose save has just been put in place.
        if (!IsSaveReplaced || tag == MTag.BindFbUserName)
            SaveStore.Set(_tags[tag], value);
    }

    protected override bool IsUsableSave(string file) => SaveContents.IsUsable(file);

    /// <summary>Stamps the save with the newest version of the game that has used it.</summary>
    public void Check2DealVerson()
    {
        var running = App.Info.Version;
        if (!HasData(MTag.PlinkoraPuzzle))
        {
            Log.Info("新用户！");
            SaveData(running, MTag.PlinkoraPuzzle);
            SaveData(1, MTag.TransformDataSuccessToJson);
        }
        else if (ParseVersion(GetData(running, MTag.PlinkoraPuzzle)).SequenceCompareTo(ParseVersion(running)) < 0)
        {
            SaveData(running, MTag.PlinkoraPuzzle);
            Log.Info("当前游戏属于老版本升级新版本，需要进行升级数据处理。");
        }
    }

    public override void DoLateUpdate()
    {
        base.DoLateUpdate();
        CountDownTaskProgress();
        SaveChangedLevels();
        CatchUpBackup();
    }

    public override void DoDestroy()
    {
        StoreTaskProgress();
        SaveChangedLevels();
        base.DoDestroy();
    }

    protected override void SaveWaitingValues()
    {
        SaveWaitingTaskProgress();
        SaveChangedLevels();
    }

    private static int[] ParseVersion(string version)
    {
        var numbers = new int[VersionNumbers];
        foreach (var (i, piece) in version.Split('.').Index())
        {
            if (
                i == numbers.Length
                || (piece != "" && !int.TryParse(piece, CultureInfo.InvariantCulture, out numbers[i]))
            )
            {
                Log.Error($"The version \"{version}\" is not three numbers.");
                break;
            }
        }
        return numbers;
    }

    private T Read<T>(Saved<T> saved)
        where T : notnull => saved.IsLoaded ? saved.Value : saved.Hold(GetData(saved.Value, saved.Tag));

    private void Write<T>(Saved<T> saved, T value)
        where T : notnull => SaveData(saved.Hold(value), saved.Tag);

    /// <summary>Writes unless the value is the one in memory, and tells whether it did.</summary>
    private bool Change<T>(Saved<T> saved, T value)
        where T : notnull
    {
        if (saved.Holds(value))
            return false;
        Write(saved, value);
        return true;
    }

    /// <summary>The record stored as JSON; null when there is none, or none that can be read.</summary>
    private T? ReadRecord<T>(MTag tag)
        where T : class
    {
        var text = GetData("", tag);
        if (text == "")
            return null;
        if (!Json.TryRead<T>(text, out var record))
            Log.Error($"The saved {tag} cannot be read and counts as absent.");
        return record;
    }

    /// <summary>The copy in memory of one stored value; it holds the default until the value has been loaded.</summary>
    private sealed class Saved<T>(MTag tag, T fallback)
        where T : notnull
    {
        public MTag Tag => tag;

        public T Value { get; private set; } = fallback;

        public bool IsLoaded { get; private set; }

        public bool Holds(T value) => IsLoaded && EqualityComparer<T>.Default.Equals(Value, value);

        public T Hold(T value)
        {
            IsLoaded = true;
            return Value = value;
        }
    }
}
