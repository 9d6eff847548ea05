/*
 * Numbers the texts of the login gift and the daily bonus; DayNumber is looked up with the day as
 * an argument.
 */
namespace Plinkora.Tables;

public static partial class TextKeys
{
    public const int LoginGiftTitle = 114001;
    public const int DayNumber = 114002;
    public const int DoubleGift = 114004;
    public const int LoginGiftHint = 114007;
    public const int DailyBonusMessage = 119017;
    public const int DailyBonusClose = 119019;
    public const int DailyBonusTitle = 119020;
}
