/// <summary>
/// Plays music and effects by type from the entries it was given, through the sound library, and
/// applies the player's volume settings from the game record: music set to 0 stays paused even when
/// asked to play, effects set to 0 are not played at all. At most one music entry is current.
/// Every operation swallows its own failures and logs them as "Exception: {0}". Main thread only.
/// </summary>
public class SoundBaseManager<T> : Singleton<T> where T : class
{
    readonly List<BgmEntity> _bgmEtList = new();
    readonly List<SoundEntity?> _soundEtList = new();
    BgmEntity? _bgmEt;
    bool _isInit;
    float _bgmVol = 1f;
    float _seVol = 1f;
    bool _isPause;
    Tween? _fadeTw;

    /// <summary>Once per instance; false when it already ran.</summary>
    public virtual bool Init()
    {
        if (_isInit) return false;
        _isInit = true;
        return true;
    }

    public void Clear()
    {
        _bgmEtList.Clear();
        _soundEtList.Clear();
    }

    public void AddBgm(BgmEntity et) => _bgmEtList.Add(et);

    public void AddSound(SoundEntity? et) => _soundEtList.Add(et);

    public BgmEntity? GetBgmEntity(BgmType type) => _bgmEtList.FirstOrDefault(e => e.Type == type);

    public SoundEntity? GetSoundEntity(SoundType type) => _soundEtList.FirstOrDefault(e => e != null && e.Type == type);

    public bool IsPlayBgm(BgmType type) => GetBgmEntity(type)?.Audio is { IsPlaying: true };

    static GameData Settings => DataManager.Instance.Game;

    // A voice the library still holds: released voices answer id 0, destroyed ones no source.
    static bool IsAlive(SoundVoice? voice) => voice != null && voice.Id != 0 && voice.Source != null;

    protected static void Guard(Action body)
    {
        try { body(); }
        catch (Exception e) { Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Exception: {0}", e)); }
    }

    public void PlayBgm(BgmType type) => Guard(() =>
    {
        var e = GetBgmEntity(type);
        if (e == null) return;
        if (IsAlive(e.Audio)) e.Audio!.Play();
        else e.Audio = SoundLibrary.GetVoice(SoundLibrary.PlayMusic(e.Audioclip!, e.Volume, loop: true, persist: true, fadeIn: 0f, fadeOut: 0.01f));
        _bgmEt = e;
        if (_isPause) e.Audio?.Pause();
        SoundLibrary.MusicVolume = _bgmVol;
        if (!Settings.IsSound) e.Audio?.Pause();
    });

    /// <summary>Stops every music voice; nothing is current afterwards.</summary>
    public void StopBgm()
    {
        Guard(() =>
        {
            foreach (var e in _bgmEtList)
            {
                e.Audio?.Stop();
                e.Audio = null;
            }
        });
        _bgmEt = null;
    }

    /// <summary>Raises the global music volume from 0 to the music setting over <paramref name="dur"/> seconds.</summary>
    public void FadeinBgm(float dur, Action? onComplete) => Guard(() =>
    {
        TweenEx.Clear(_fadeTw, false);
        SoundLibrary.MusicVolume = 0f;
        _fadeTw = Fade(0f, _bgmVol, dur, onComplete);
    });

    public void FadeoutBgm(float dur, Action? onComplete) => Guard(() =>
    {
        TweenEx.Clear(_fadeTw, false);
        _fadeTw = Fade(_bgmVol, 0f, dur, onComplete);
    });

    static Tween Fade(float from, float to, float dur, Action? onComplete) =>
        Tweening.Float(from, to, dur, v => SoundLibrary.MusicVolume = v)
            .SetEase(Ease.Linear)
            .OnComplete(() => onComplete?.Invoke());

    /// <summary>Pauses the current music, after a 0.5 s fade-out when asked; music played from now on starts paused.</summary>
    public void PauseBgm(bool isFade)
    {
        Guard(() =>
        {
            void PauseAction() => Guard(() => _bgmEt?.Audio?.Pause());
            if (isFade) FadeoutBgm(0.5f, PauseAction);
            else PauseAction();
        });
        _isPause = true;
    }

    public void ResumeBgm(bool isFade)
    {
        _isPause = false;
        Guard(() =>
        {
            _bgmEt?.Audio?.Resume();
            if (isFade) FadeinBgm(0.5f, null);
            else SoundLibrary.MusicVolume = _bgmVol;
        });
    }

    public void SetBgmVolume(float vol)
    {
        _bgmVol = Mathf.Clamp01(vol);
        Guard(() => SoundLibrary.MusicVolume = _bgmVol);
    }

    public void SetSEVolume(float vol)
    {
        _seVol = Mathf.Clamp01(vol);
        Guard(() => SoundLibrary.EffectVolume = _seVol);
    }

    /// <summary>Plays an effect on its entry's one voice, restarting it when it still sounds.</summary>
    public void PlaySound(SoundType type, bool isLoop) => Guard(() =>
    {
        if (!Settings.IsSE) return;
        var e = GetSoundEntity(type);
        if (e == null) return;
        if (IsAlive(e.Audio)) e.Audio!.Play();
        else e.Audio = SoundLibrary.GetVoice(SoundLibrary.PlaySound(e.Audioclip!, e.Volume));
        if (e.Audio?.Source is { } source) source.Loop = isLoop;
        SoundLibrary.EffectVolume = _seVol;
    });

    public void StopSound(SoundType type) => Guard(() => GetSoundEntity(type)?.Audio?.Stop());

    public void StopAll() => Guard(SoundLibrary.StopAll);
}
