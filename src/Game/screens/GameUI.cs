using System.Globalization;

/// <summary>
/// The museum's main screen. So far it is what the scene control and the application's pause
/// need of it: the transfer cover that locks a device whose save state was taken over by another
/// one, saving the base state and the close time when the application is paused (closing the
/// window goes the same way), and the checks when it comes back. Tabs, the money gauge, coin
/// catching and the back key come with the main screen itself.
/// </summary>
public class GameUI : ObjectBase
{
    // The cover and its texts, set by the scene's builder.
    public UIImage? _cover;
    public UIText? _transferMsgTxt;
    public UIText? _transferIdTxt;
    public GameMoneyGauge? _moneyGauge;

    public GameMoneyGauge? MoneyGauge => _moneyGauge;

    public override bool Init()
    {
        if (!base.Init()) return false;
        if (_cover != null) _cover.Color = _cover.Color.WithAlpha(1f);
        _transferMsgTxt?.GameObject.SetActive(false);
        if (_transferIdTxt != null) _transferIdTxt.Text = "";
        return true;
    }

    /// <summary>
    /// Puts up the transfer cover with the transfer id and pauses everything; nothing here lifts
    /// it again. The id is logged masked: it is the account's login.
    /// </summary>
    public void FadeinCoverByRestore(Action? onComplete)
    {
        if (_cover != null)
        {
            _cover.GameObject.SetActive(true);
            _cover.Color = _cover.Color.WithAlpha(1f);
        }
        _transferMsgTxt?.GameObject.SetActive(true);
        var id = DataManager.Instance.Game.TransferId;
        if (_transferIdTxt != null) _transferIdTxt.Text = GetTransferIdText(id);
        onComplete?.Invoke();
        GameReference.Instance?.Game?.PauseAll();
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "MigrationId: {0}", Mask(id)));
    }

    /// <summary>An id of 12 or more characters as three groups of four with half-size spaces between; shorter ones as they are.</summary>
    public static string GetTransferIdText(string id) => id.Length < 12
        ? id
        : string.Format(CultureInfo.InvariantCulture, "{0}<size=48> </size>{1}<size=48> </size>{2}", id[..4], id[4..8], id[8..12]);

    static string Mask(string id) => new('*', id.Length);

    protected override void OnApplicationPause(bool paused)
    {
        if (!_isInit) return;
        var dm = DataManager.Instance;
        if (paused)
        {
            dm.Network.UpdateCloseUtcDate();
            dm.Save(DataType.BASE);
            Debug.Log("GameUI: OnApplicationPause 一時停止");
        }
        else
        {
            dm.PlayTime.UpdateLastTime();
            dm.Game.ClearPauseTime();
            GameReference.Instance?.Game?.CheckRestoredUser();
            Debug.Log("GameUI: OnApplicationPause 再開");
        }
    }
}
