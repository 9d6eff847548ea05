namespace Plinkora.Tables;

/// <summary>The steps of the daily free gift, in order.</summary>
public class FreegiftdaySheetData : KSheetData<FreegiftdayRowData>;

/// <summary>One step of the daily free gift.</summary>
public class FreegiftdayRowData : FreeGiftStep;
