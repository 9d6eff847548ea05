namespace Kavrin;

// The volume from frame to frame. It follows unscaled time, so sounds end even while the game is frozen.
public partial class KAudio
{
    private const byte MusicSoundType = 0;
    private const float Inaudible = 0.001f;

    /// <summary>Slows a looping clip so much that its next round is not heard while it dies away.</summary>
    private const float DyingPitch = 0.1f;

    public float targetVolume
    {
        get
        {
            if (_config is null)
                return 1;
            var module = K.AudioModule();
            var kindVolume = _config.soundType == MusicSoundType ? module.music_volume : module.effect_volume;
            return _config.volume * module.golbalVolume * kindVolume;
        }
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        switch (_state)
        {
            case EAudioState.Playing when _config is { } row && _sources.Clip is { } clip:
                FollowEnvelope(row, row.loopCount * clip.Length);
                break;
            case EAudioState.Pausing when FadeToSilence():
                _sources.Pause();
                break;
            case EAudioState.Stoping when FadeToSilence():
                _sources.Stop();
                _state = EAudioState.InsideSleeping;
                break;
            case EAudioState.InsideSleeping when !_sources.IsPlaying:
                Reset();
                break;
            case EAudioState.InsideSleeping when FadeToSilence():
                _sources.Stop();
                break;
        }
    }

    private void FollowEnvelope(AudioRowData row, float duration)
    {
        _totalPlayTime += Clock.UnscaledDelta;
        var timeLeft = duration - _totalPlayTime;
        if (row.fadeInTime > 0 && _totalPlayTime <= row.fadeInTime)
            _sources.Volume = _totalPlayTime / row.fadeInTime * targetVolume;
        else if (timeLeft <= 0)
            End();
        else if (timeLeft < row.fadeOutTime)
            _sources.Volume = timeLeft / row.fadeOutTime * targetVolume;
        else
            _sources.Volume = targetVolume;
    }

    private void End()
    {
        // A clip shorter than this frame has had no volume set yet, and must not get past the sound switch.
        _sources.Volume = Math.Min(_sources.Volume, targetVolume);
        (_sources.Pitch, _state) = (DyingPitch, EAudioState.InsideSleeping);
    }

    /// <summary>Halves the volume; true once there is nothing left to hear.</summary>
    private bool FadeToSilence()
    {
        if (_sources.Volume <= Inaudible)
            return true;
        _sources.Volume /= 2;
        return false;
    }
}
