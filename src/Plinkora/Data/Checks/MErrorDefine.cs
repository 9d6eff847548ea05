namespace Plinkora.Data.Checks;

/// <summary>What a save check found: 1 to 9 at start-up, 10 to 19 after an account switch, 20 to 29 with the disk.</summary>
public static class MErrorDefine
{
    public const int NO_ERROR = 0;

    /// <summary>The save had fallen back to level 1 and was restored from its backup.</summary>
    public const int ERROR_OP_LOSE_BP = 1;

    /// <summary>The save had fallen back to level 1 and only the mirrors could repair it.</summary>
    public const int ERROR_OP_LOSE_PF = 2;
    public const int ERROR_OP_PARTLOSE = 3;
    public const int ERROR_OP_FORMAT_BP = 4;

    /// <summary>The save was unreadable, and there was nothing to rebuild it from.</summary>
    public const int ERROR_OP_FORMAT_DELETE = 5;
    public const int ERROR_OP_NOFILE_BP = 6;

    public const int ERROR_NET_FORMAT_BP = 11;
    public const int ERROR_NET_FORMAT_NO = 12;
    public const int ERROR_NET_NOFILE_NO = 13;

    public const int ERROR_BP_IO = 21;
    public const int ERROR_BP_NOFILE = 22;
    public const int ERROR_BP_ARCHIVE_READ = 23;

    /// <summary>The disk refuses the save itself, whatever became of its backup.</summary>
    public const int ERROR_SAVE_IO = 24;
}
