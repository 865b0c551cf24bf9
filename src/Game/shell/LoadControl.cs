using System.Collections;
using System.Globalization;

/// <summary>
/// The loading scene's script. It brings the process-wide services up in a fixed order while a
/// status line and a row of pictures show how far it has got: the base save state, the
/// advertisement manager, the sound manager's clips, then the game scene, loaded in the
/// background and switched to after a short fade. It is the only place that sets the save
/// state's load status, so nothing in the game scene starts unless the load succeeded; after a
/// failed load the failure text stays and nothing is saved. A save state restored from the
/// store's previous generation is told to the player, and the game scene waits for the answer.
/// </summary>
public class LoadControl : ScriptBehaviour
{
    public const string GameSceneName = "GameScene";
    public const string SaveRestoredTerm = "T_SAVE_RESTORED";

    const float StageWait = 0.1f;
    const float ActivationProgress = 0.9f;
    const float FadeDuration = 0.4f;

    /// <summary>The status line; set by the scene's builder.</summary>
    public UIText? _logTxt;
    /// <summary>The loading pictures, one per stage (indices 0 to 6); set by the scene's builder.</summary>
    public List<UIImage> _imgList = new();

    UIImage? _currentImg;
    bool _isLoad;

    protected override void Start()
    {
        if (_isLoad) return;
        SetLog("");
        UpdateImg(0);
        StartCoroutine(OnLoadData(LoadSceneGame));
        _isLoad = true;
    }

    /// <summary>Shows the picture at <paramref name="idx"/> and hides the others; outside the list the first becomes current, still hidden.</summary>
    public void UpdateImg(int idx)
    {
        _currentImg = null;
        for (int i = 0; i < _imgList.Count; i++)
        {
            bool isCurrent = i == idx;
            _imgList[i].GameObject.SetActive(isCurrent);
            if (isCurrent) _currentImg = _imgList[i];
        }
        if (_currentImg == null && _imgList.Count > 0) _currentImg = _imgList[0];
    }

    /// <summary>The loading routine with another completion callback.</summary>
    public void LoadData(Action onComplete) => StartCoroutine(OnLoadData(onComplete));

    IEnumerator OnLoadData(Action? callback)
    {
        NextStage("LOADING", 1);
        yield return new WaitForSeconds(StageWait);

        // Tweens run in real time unless told otherwise, so fades and dialogs go on while the
        // time scale is 0; only an explicit pause stops them. (The runtime's collector needs no
        // time slice.)
        Tweening.DefaultIndependentUpdate = true;
        NextStage("LOADING...DATA", 2);
        yield return new WaitForSeconds(StageWait);

        try
        {
            DataManager.Instance.Load(DataType.BASE);
            DataManager.Instance.SaveEnable = true;
            DataManager.Status = DataManagerStatus.SUCCESS;
        }
        catch (Exception e)
        {
            LogException(e);
            DataManager.Status = DataManagerStatus.FAILED;
        }
        NextStage("LOADING...ADS", 3);
        yield return new WaitForSeconds(StageWait);

        try
        {
            var ads = AdsManager.Instance ?? throw new InvalidOperationException("LoadControl: the scene holds no AdsManager.");
            ads.Init();
            ads.Video?.PreCache();
        }
        catch (Exception e)
        {
            LogException(e);
        }
        NextStage("LOADING...SOUNDS", 4);
        yield return new WaitForSeconds(StageWait);

        try
        {
            var sounds = GameResourceSound.Instance ?? throw new InvalidOperationException("LoadControl: the scene holds no GameResourceSound.");
            SoundManager.Instance.Init(sounds.BgmEtList, sounds.SoundEtList);
        }
        catch (Exception e)
        {
            LogException(e);
        }
        if (DataManager.Instance.Game.IsUpgrade) AdsManager.Instance?.ReleaseUpgrade();
        callback?.Invoke();
    }

    void NextStage(string text, int img)
    {
        SetLog(text);
        UpdateImg(img);
    }

    /// <summary>Switches to the game scene after a successful load; otherwise leaves the failure text on screen.</summary>
    public void LoadSceneGame()
    {
        if (DataManager.Status == DataManagerStatus.SUCCESS)
        {
            if (Preferences.Store.IsRestoredFromPrevious)
                OSManager.Instance.ShowMessage("", Utils.Localize(SaveRestoredTerm), Utils.Localize("T_OK"), _ => StartCoroutine(OnLoadSceneGame()));
            else StartCoroutine(OnLoadSceneGame());
            return;
        }
        SetLog("LOAD FAILED...DATA");
        if (_logTxt != null) _logTxt.Color = Constants.CLR_ERROR_DARK;
    }

    IEnumerator OnLoadSceneGame()
    {
        NextStage("LOADING...MUSEUM", 5);
        yield return new WaitForSeconds(StageWait);

        var op = SceneManager.LoadSceneAsync(GameSceneName);
        op.AllowSceneActivation = false;
        // Held back, the load stops at 0.9.
        while (op.Progress < ActivationProgress) yield return null;

        _logTxt?.TweenFade(0f, FadeDuration);
        UpdateImg(6);
        _currentImg?.TweenFade(0f, FadeDuration);
        yield return new WaitForSeconds(FadeDuration);
        op.AllowSceneActivation = true;
    }

    void SetLog(string text)
    {
        if (_logTxt != null) _logTxt.Text = text;
    }

    static void LogException(Exception e) =>
        Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Exception: {0}", e));
}
