namespace MZENLTV;

/// <summary>What the shop is opened with: whether it freezes play, and the texts of its trace events.</summary>
public sealed record MShopOstrelArg(bool TimeScale, string M, string G, string S, string F);
