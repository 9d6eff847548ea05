namespace Plinkora.Tables;

/// <summary>The steps of the weekly free gift, in order.</summary>
public class FreegiftweekSheetData : KSheetData<FreegiftweekRowData>;

/// <summary>One step of the weekly free gift.</summary>
public class FreegiftweekRowData : FreeGiftStep;
