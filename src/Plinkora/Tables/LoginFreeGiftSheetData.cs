namespace Plinkora.Tables;

/// <summary>The days of the login gift, in order.</summary>
public class LoginFreeGiftSheetData : KSheetData<LoginFreeGiftRowData>;

/// <summary>The coins of one day of the login gift.</summary>
public class LoginFreeGiftRowData : KRowData
{
    public int model;
    public int reward;
}
