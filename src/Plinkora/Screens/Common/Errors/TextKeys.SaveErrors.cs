/*
 * Holds the Text table keys from which MDataErrorPanel picks its title, its description by error
 * code, and its right button's caption.
 */
namespace Plinkora.Tables;

public static partial class TextKeys
{
    public const int SaveErrorTitle = 300001;
    public const int SaveErrorGoOn = 300002;
    public const int SaveErrorQuit = 300003;
    public const int SaveRepaired = 300004;
    public const int AccountSaveUnreadable = 300005;
    public const int SaveUnwritable = 300006;
    public const int BackupUnwritable = 300007;
}
