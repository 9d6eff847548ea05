/*
 * Holds the three volumes, which are read from the preferences when the module is made and saved
 * on each change, and applies pause, resume and stop to playing units. Those three go through
 * Apply, which picks either the music or the matching effect rows.
 */
namespace Kavrin;

// The stored volumes, and pausing and stopping by key. With "except" an operation meets every effect but that key's.
public partial class KAudioModule
{
    private float _globalVolume = ReadVolume(EPrefsKey.Global_volume);
    private float _music_volume = ReadVolume(EPrefsKey.Music_volume);
    private float _effect_volume = ReadVolume(EPrefsKey.Effect_volume);

    public float golbalVolume
    {
        get => _globalVolume;
        set => SetVolume(ref _globalVolume, value, EPrefsKey.Global_volume);
    }

    public float music_volume
    {
        get => _music_volume;
        set => SetVolume(ref _music_volume, value, EPrefsKey.Music_volume);
    }

    public float effect_volume
    {
        get => _effect_volume;
        set => SetVolume(ref _effect_volume, value, EPrefsKey.Effect_volume);
    }

    public void Pause(int configID, bool except = false) => Apply(configID, except, static unit => unit.Pause());

    public void Resume(int configID, bool except = false) => Apply(configID, except, static unit => unit.Resume());

    public void Stop(int configID, bool except = false) => Apply(configID, except, static unit => unit.Stop());

    /// <summary>Stops, and recycles the effect units at once instead of letting them fade.</summary>
    public virtual void Clean(int configID, bool except = false)
    {
        // Stop also reaches music of this key, which then fades by itself; the loop below recycles
        // effects only.
        Stop(configID, except);
        foreach (var row in PlayingRows(configID, except))
            Recycle(row, onlySleeping: false);
    }

    private static float ReadVolume(EPrefsKey key) => Preferences.GetFloat(key.ToString(), 1);

    private static void SetVolume(ref float volume, float value, EPrefsKey key)
    {
        // NaN is turned away because Clamp would let it through, and an equal value saves nothing.
        // Setting 1.5 stores 1.
        if (value == volume || float.IsNaN(value))
            return;
        volume = Math.Clamp(value, 0, 1);
        Preferences.SetFloat(key.ToString(), volume);
        Preferences.Save();
    }

    /// <summary>
    /// FindAll makes a new list, so Clean can loop over it while Recycle removes rows from the
    /// playing list.
    /// </summary>
    private List<AudioRowData> PlayingRows(int configID, bool except) =>
        _playingSoundEffectConfigList.FindAll(row => except ? row.key != configID : row.key == configID);

    private void Apply(int configID, bool except, Action<KAudio> operation)
    {
        // Music that matches the key is handled alone. With "except" the music is left untouched,
        // whatever its key.
        if (!except && _currentMusic?.config?.key == configID)
            operation(_currentMusic);
        else if (except || RowOf(configID) is not null)
            PlayingRows(configID, except).ForEach(row => _playingSoundEffectDict[row].ForEach(operation));
    }
}
