namespace Kavrin;

/// <summary>The table of visual effects.</summary>
public class EffectSheetData : KSheetData<EffectRowData>;

/// <summary>One effect: its template and its timing in seconds.</summary>
public class EffectRowData : KRowData
{
    public string resPath = "";
    public float delayTime;

    /// <summary>How long the effect shows; -1 for until it is removed.</summary>
    public float lastTime;
    public float originTime;
}
