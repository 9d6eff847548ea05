namespace Kavrin;

/// <summary>The table of sounds.</summary>
public class AudioSheetData : KSheetData<AudioRowData>;

/// <summary>How one sound is played.</summary>
public class AudioRowData : KRowData
{
    /// <summary>1 for a sound effect, anything else for music.</summary>
    public byte soundType;

    /// <summary>For an effect, item 0 is how many copies may play at once.</summary>
    public List<string> typeParams = [];
    public float delayTime;
    public float fadeInTime;
    public float fadeOutTime;
    public float volume;

    /// <summary>How many times the clip plays; below 0 for as often as possible.</summary>
    public int loopCount;
    public float interval;

    /// <summary>The chance, in ten-thousandths, that a request plays at all.</summary>
    public int random;
    public string path = "";
}
