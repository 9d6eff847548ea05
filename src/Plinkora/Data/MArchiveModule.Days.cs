namespace Plinkora.Data;

public partial class MArchiveModule
{
    private const string LoginDateFormat = "yyyy-MM-dd HH:mm:ss";

    private DateTime? _loginDate;

    public event Action<int>? onUpdateMFGWatchTrack;

    /// <summary>Whether a day has begun since the last daily reset. A clock that was set back begins none.</summary>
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

    /// <summary>
    /// A moment stored by a clock that was once ahead is taken as the latest one the clock now allows: the day's gifts
    /// must not wait months for a day that came too early.
    /// </summary>
    private DateTime NotAfter(Saved<DateTime> moment, DateTime latest)
    {
        if (Read(moment) > latest)
            Write(moment, latest);
        return Read(moment);
    }

    private DateTime ReadLoginDate()
    {
        if (_loginDate is not { } known)
        {
            if (!HasData(MTag.DailyLoginDate))
                return Clock.LocalNow.AddDays(-1);
            try
            {
                known = DateTime.ParseExact(
                    GetData<string>(MTag.DailyLoginDate),
                    LoginDateFormat,
                    CultureInfo.InvariantCulture
                );
                _loginDate = known;
            }
            catch (FormatException error)
            {
                Log.Error(error.Message);
                known = DateTime.MaxValue;
            }
        }
        if (known > Clock.LocalNow)
            WriteLoginDate(Clock.LocalNow);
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
