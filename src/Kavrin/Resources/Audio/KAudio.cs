namespace Kavrin;

/// <summary>Where a voice stands between its request and its return to the idle list.</summary>
public enum EAudioState
{
    Loading,
    Ready,
    Playing,
    Pausing,
    Stoping,
    InsideSleeping,
    Sleeping,
}

/// <summary>One voice: loads the clip of an Audio row, plays it and goes back to sleep.</summary>
public partial class KAudio : KLogic
{
    private const int MostLoops = 9999;
    private const int Certain = 10_000;

    private readonly SoundSource _sources = KEntry.instance!.Node.Add(new SoundSource { Enabled = false });

    // Kept, so that a request allocates no delegate.
    private readonly GetAssetCallback _onClipLoaded;
    private AudioRowData? _config;
    private float _totalPlayTime;
    private bool _playWhenLoaded = true;
    private EAudioState _state = EAudioState.Sleeping;

    public KAudio() => _onClipLoaded = OnClipLoadComplete;

    public SoundSource sources => _sources;

    public AudioRowData? config => _config;

    public EAudioState state => _state;

    /// <summary>Starts loading the row's clip, if the row's chance allows. The row already attached starts over.</summary>
    public void AttachClip(AudioRowData? row)
    {
        if (row == _config)
        {
            Play(rePlay: true);
            return;
        }
        if (_config is not null)
            Reset();
        (_config, _state) = (row, EAudioState.Sleeping);
        if (row is null || Dice.Next(0, Certain) >= row.random)
            return;

        row.loopCount = row.loopCount < 0 ? MostLoops : Math.Clamp(row.loopCount, 1, MostLoops);
        _sources.Loop = row.loopCount > 1;
        K.Pool<KAudioPool>().GetAsset(row.path, _onClipLoaded);
        _state = EAudioState.Loading;
    }

    public void Play(bool rePlay)
    {
        if (_sources.Clip is null)
            return;
        _sources.Enabled = true;
        if (_state is EAudioState.Loading or EAudioState.InsideSleeping or EAudioState.Sleeping)
            return;

        // A source that was paused carries on; one that never started, or has stopped, starts.
        _sources.Resume();
        if (!_sources.IsPlaying && (rePlay || _state != EAudioState.Playing))
            _sources.Play();
        if (rePlay || _state == EAudioState.Ready)
            (_sources.Time, _totalPlayTime) = (0, 0);
        _state = EAudioState.Playing;
    }

    public void Pause()
    {
        if (_state == EAudioState.Playing)
            _state = EAudioState.Pausing;
        else if (_state == EAudioState.Loading)
            _playWhenLoaded = false;
    }

    public void Resume()
    {
        if (_state != EAudioState.Pausing)
            return;
        _sources.Resume();
        _state = EAudioState.Playing;
    }

    public void Stop()
    {
        if (_state is EAudioState.Playing or EAudioState.Pausing)
            _state = EAudioState.Stoping;
        else if (_state == EAudioState.Loading)
            _playWhenLoaded = false;
    }

    /// <summary>Falls silent at once, gives the clip back and forgets the row.</summary>
    public virtual void Reset()
    {
        Stop();
        if (_sources.Clip is { } clip)
            K.Pool<KAudioPool>().RetrieveAsset(clip);
        (_sources.Clip, _sources.Pitch, _sources.Enabled) = (null, 1, false);
        (_state, _config, _totalPlayTime) = (EAudioState.Sleeping, null, 0);
    }

    public override void DoDestroy()
    {
        Reset();
        _sources.DestroyNow();
        base.DoDestroy();
    }

    private void OnClipLoadComplete(string path, EngineObject? asset, object[] args)
    {
        if (_state != EAudioState.Loading || _config?.path != path)
        {
            K.Pool<KAudioPool>().RetrieveAsset(asset);
            return;
        }
        _sources.Clip = asset as SoundClip;
        if (_sources.Clip is not { Length: var length })
        {
            _state = EAudioState.Sleeping;
            return;
        }

        if (length < _config.fadeInTime + _config.fadeOutTime)
            _config.fadeInTime = _config.fadeOutTime = length / 2;
        _state = EAudioState.Ready;
        if (_playWhenLoaded)
            Play(rePlay: true);
    }
}
