namespace Plinkora.Data.Checks;

/// <summary>The keys of the coins and the unlocked levels, in the preferences ("PF") and in the save.</summary>
public interface ICoreDataAccess
{
    string GetPFCoinString();

    string GetPFUnlockStageCountString();

    string GetArchiveCoinString();

    string GetArchiveUnlockStageCountString();
}

/// <summary>This game's keys, which are the same in both places.</summary>
public class PLKCoreDataAccess : ICoreDataAccess
{
    private const string ArchiveCoinSTR = nameof(MTag.CoinsNumber);
    private const string ArchiveUnlockStageCountSTR = nameof(MTag.UnlockStageCount);
    private const string PFCoinSTR = ArchiveCoinSTR;
    private const string PFUnlockStageCountSTR = ArchiveUnlockStageCountSTR;

    public string GetPFCoinString() => PFCoinSTR;

    public string GetPFUnlockStageCountString() => PFUnlockStageCountSTR;

    public string GetArchiveCoinString() => ArchiveCoinSTR;

    public string GetArchiveUnlockStageCountString() => ArchiveUnlockStageCountSTR;
}
