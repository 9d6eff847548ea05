namespace Plinkora.Data;

public partial class MArchiveModule
{
    private const string LoginDateFormat = "yyyy-MM-dd HH:mm:ss";

    private DateTime? _loginDate;

    public event Action<int>? onUpdateMFGWatchTrack;

    /// <summary>
    /// Whether a day has begun since the last daily reset. A clock set back begins none until the stored day has
    /// passed, so a day taken early by a clock set ahead cannot be taken again.
    /// </summary>
    public bool CheckDailyLogin() => Clock.LocalNow.Date > DailyLoginDate.Date;

    /// <summary>On a new day, notes it and moves the login gifts on.</summary>
    public void RefleshDailyLogin()
    {
        if (!CheckDailyLogin())
            return;
        DailyLoginDate = Clock.LocalNow;
        DailyLoginTrack++;
    }

    public void SetMFGReceivedTrack(int index, short value)
    {
        var marks = MFGReceivedTrack;
        if (index < 0 || index >= marks.Length || marks[index] == value)
            return;
        marks[index] = value;
        Write(_giftsTaken, marks);
    }

    public void ClearMFGReceivedTrackProgress()
    {
        Array.Clear(MFGReceivedTrack);
        Write(_giftsTaken, MFGReceivedTrack);
    }

    /// <summary>Whether a stored login date can be read.</summary>
    internal static bool IsLoginDate(string text) =>
        DateTime.TryParseExact(text, LoginDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    private static DateTime OrDayBefore(DateTime stored, DateTime now) => stored == default ? now.AddDays(-1) : stored;

    private DateTime ReadLoginDate()
    {
        if (_loginDate is { } known)
            return known;
        if (!HasData(MTag.DailyLoginDate))
            return Clock.LocalNow.AddDays(-1);
        try
        {
            var text = GetData<string>(MTag.DailyLoginDate);
            _loginDate = DateTime.ParseExact(text, LoginDateFormat, CultureInfo.InvariantCulture);
        }
        catch (FormatException error)
        {
            Log.Error(error.Message);
            WriteLoginDate(Clock.LocalNow);
        }
        return _loginDate!.Value;
    }

    private void WriteLoginDate(DateTime date)
    {
        _loginDate = date;
        SaveData(date.ToString(LoginDateFormat, CultureInfo.InvariantCulture), MTag.DailyLoginDate);
    }

    private void WriteGiftVideos(int count)
    {
        if (Change(_giftVideos, count))
            onUpdateMFGWatchTrack?.Invoke(count);
    }

    private void WriteFlag(Saved<int> flag, int value)
    {
        if (value is 0 or 1)
            Write(flag, value);
    }
}
