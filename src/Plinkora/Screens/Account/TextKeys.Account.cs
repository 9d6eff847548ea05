/*
 * Numbers the account texts that MContrastPanel and MPlayerPanel look up with GetLanguageText,
 * mostly in UpdateLanguage. The run has gaps, 116003 and 116006 among them, so a key cannot be
 * worked out by counting on from its neighbour and has to be written out in full.
 */
namespace Plinkora.Tables;

public static partial class TextKeys
{
    public const int AccountLevels = 116001;
    public const int AccountStars = 116002;
    public const int AccountSkins = 116004;
    public const int SignIn = 116005;
    public const int Account = 116007;
    public const int AccountDiamonds = 116008;
    public const int ServerSave = 116009;
    public const int LocalSave = 116010;
    public const int WhichSave = 116011;
    public const int TakeServerSave = 116012;
    public const int KeepLocalSave = 116013;
    public const int SignedIn = 116014;
    public const int SignedInServerLater = 116015;
    public const int SwitchAccount = 116016;
    public const int SwitchAccountTitle = 116017;
    public const int SwitchAccountQuestion = 116018;
    public const int SwitchAccountYes = 116019;
    public const int SwitchAccountNo = 116020;
    public const int Guest = 116021;
    public const int AccountProgress = 116023;
    public const int WhySignIn = 116025;
}
