namespace Kavrin;

/// <summary>Plays the sounds of the Audio table by key: one piece of music, and effects on recycled units.</summary>
public partial class KAudioModule : KModule
{
    private const byte EffectSoundType = 1;

    private readonly Queue<KAudio> _idleAudioUnitList = [];

    /// <summary>A row keeps its list when it falls silent, so that playing it again allocates nothing.</summary>
    private readonly Dictionary<AudioRowData, List<KAudio>> _playingSoundEffectDict = [];
    private readonly List<AudioRowData> _playingSoundEffectConfigList = [];
    private KAudio? _currentMusic;

    public KAudioModule() => KEntry.instance!.Node.GetOrAdd<SoundListener>();

    public KAudio? currentMusic => _currentMusic;

    /// <summary>The unit that took the request; null without a row, or while the row plays as often as it may.</summary>
    public KAudio? Play(int configID) =>
        RowOf(configID) switch
        {
            null => null,
            { soundType: EffectSoundType } row => PlayEffect(row),
            var row => PlayMusic(row),
        };

    public override void DoUpdate()
    {
        base.DoUpdate();
        for (var i = 0; i < _playingSoundEffectConfigList.Count; )
        {
            if (Recycle(_playingSoundEffectConfigList[i], onlySleeping: true))
                i++;
        }
        if (_currentMusic is { state: EAudioState.Sleeping })
        {
            StopDriving(_currentMusic, destroy: true);
            _currentMusic = null;
        }
    }

    public override void DoDestroy()
    {
        Clean(0, except: true);
        while (_idleAudioUnitList.TryDequeue(out var unit))
            unit.DoDestroy();
        _playingSoundEffectDict.Clear();
        _playingSoundEffectConfigList.Clear();

        // The music unit is still driven, so it goes with the drive list.
        _currentMusic = null;
        base.DoDestroy();
    }

    private static AudioRowData? RowOf(int configID) =>
        K.Pool<KSheetDataPool>().GetSheet<AudioSheetData>()?.GetRowData(configID);

    private static int MostAtOnce(AudioRowData row) =>
        row.typeParams is [var text, ..] && int.TryParse(text, CultureInfo.InvariantCulture, out var limit)
            ? Math.Max(limit, 1)
            : 1;

    private KAudio PlayMusic(AudioRowData row)
    {
        if (_currentMusic is null)
            AddToDirveList(_currentMusic = new KAudio());
        _currentMusic.AttachClip(row);
        return _currentMusic;
    }

    private KAudio? PlayEffect(AudioRowData row)
    {
        if (!_playingSoundEffectDict.TryGetValue(row, out var units))
            _playingSoundEffectDict[row] = units = [];
        if (units.Count >= MostAtOnce(row))
            return WakeOne(units);

        if (units.Count == 0)
            _playingSoundEffectConfigList.Add(row);
        var unit = _idleAudioUnitList.TryDequeue(out var idle) ? idle : new KAudio();
        units.Add(unit);
        AddToDirveList(unit);
        unit.AttachClip(row);
        return unit;
    }

    private static KAudio? WakeOne(List<KAudio> units)
    {
        var unit = units.Find(static unit => unit.state is EAudioState.Pausing or EAudioState.Ready);
        if (unit?.state == EAudioState.Pausing)
            unit.Resume();
        else
            unit?.Play(rePlay: true);
        return unit;
    }

    /// <summary>Moves a row's units to the idle list; false when none is left and the row no longer plays.</summary>
    private bool Recycle(AudioRowData row, bool onlySleeping)
    {
        var units = _playingSoundEffectDict[row];
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (onlySleeping && unit.state != EAudioState.Sleeping)
                continue;
            units.RemoveAt(i--);
            unit.Reset();
            _idleAudioUnitList.Enqueue(unit);
            StopDriving(unit);
        }
        if (units.Count == 0)
            _playingSoundEffectConfigList.Remove(row);
        return units.Count > 0;
    }
}
