using System.Collections;
using System.Globalization;

/// <summary>
/// The server-time client. It fetches the UTC time from the game's utility server and works out
/// the seconds since the application was last closed (the close seconds), trusting the device
/// clock only while it agrees with the server time kept in <see cref="NetworkData"/>.
/// No scene object: a request is a routine stepped every 0.1 s of real time by a looping tween, so
/// answers also arrive while the time scale is 0. At most one server-time request is in flight.
/// Main thread only.
/// </summary>
public class NetworkManager : Singleton<NetworkManager>
{
    /// <summary>Seconds the device clock may run ahead of the last server time before it is distrusted.</summary>
    public const long INTERVAL_DATE = 7200;

    const string PathUtcDate = "utcdate.txt";

    bool _isDateRunning;

    NetworkManager() { }

    /// <summary>One request parameter.</summary>
    public class ParamEntity
    {
        public string Name = "";
        public string Value = "";

        public static ParamEntity Create(string name, string value) => new() { Name = name, Value = value };

        public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}={1}", Name, Value);
    }

    /// <summary>
    /// The server's UTC time, answered with seconds 0; the minimum date on any failure, or at once
    /// when a request is already in flight.
    /// </summary>
    public void GetUtcDate(Action<DateTime> callback)
    {
        if (_isDateRunning)
        {
            Debug.Log("NetworkManager: UTC日時 処理中のため終了");
            callback(DateTime.MinValue);
            return;
        }
        var request = WebRequest.Get(Constants.URL_UTILS + PathUtcDate);
        _isDateRunning = true;
        GetRequest(request, result =>
        {
            _isDateRunning = false;
            if (!result.IsSuccess)
            {
                Debug.Log("NetworkManager: UTC日時 失敗: " + request.Error);
                callback(DateTime.MinValue);
                return;
            }
            if (TryParseUtcDate(result.Result, out var date))
            {
                Debug.Log("NetworkManager: UTC日時 成功" + result.Result);
                callback(date);
            }
            else
            {
                Debug.Log("NetworkManager: UTC日時 解析失敗: " + result.Result);
                callback(DateTime.MinValue);
            }
        });
    }

    // "year,month,day,hour,minute,..." with at least six fields; the sixth and later are not read.
    static bool TryParseUtcDate(string text, out DateTime date)
    {
        date = DateTime.MinValue;
        var fields = text.Split(',');
        if (fields.Length <= 5) return false;
        var v = new int[5];
        for (int i = 0; i < 5; i++)
            if (!int.TryParse(fields[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out v[i])) return false;
        try
        {
            date = new DateTime(v[0], v[1], v[2], v[3], v[4], 0, DateTimeKind.Utc);
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    /// <summary>
    /// The close seconds, measured on the device clock since the stored close time, paid only when
    /// the device clock agrees with the server time; paying moves the close time to now, so one
    /// interval is never paid twice. Without a stored server time (or when the device clock has run
    /// 10 s or more ahead of the estimate) the server time is fetched first. A trusted clock with
    /// nothing to pay calls nothing back.
    /// </summary>
    public void GetCloseSec(Action<long>? callback)
    {
        var now = Clock.UtcNow;
        var network = DataManager.Instance.Network;
        bool isFirst = true;
        if (network.IsUtcDate)
        {
            var est = network.UtcDateNow;
            long d = Utils.GetNsecToSec((now - est).Ticks);
            if (d < 10)
            {
                long r = GetRewardSec(now, network.CloseUtcDate);
                if (r <= 0) return;
                network.UpdateCloseUtcDate();
                callback?.Invoke(r);
                return;
            }
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "NetworkManager: 前回取得したサーバー日時との差分: {0}sec {1}, {2} (更新予定)", d, now, est));
            isFirst = false;
        }
        if (Application.InternetReachability == NetworkReachability.NotReachable)
        {
            Debug.Log("NetworkManager: ネットワークに接続されていません。本アプリはネットワークへの接続を推奨しています。");
            callback?.Invoke(0);
            return;
        }
        GetUtcDate(date =>
        {
            network.IsCheatDate = false;
            if (date.Ticks == DateTime.MinValue.Ticks)
            {
                Debug.Log("NetworkManager: サーバーの問題があります。");
                callback?.Invoke(0);
                return;
            }
            long s = Utils.GetNsecToSec((now - date).Ticks);
            if (isFirst)
            {
                float half = INTERVAL_DATE * 0.5f;
                if (s <= -half || s >= half) network.IsCheatDate = true;
                else
                {
                    network.UpdateUtcDate(date);
                    network.UpdateCloseUtcDate();
                }
                callback?.Invoke(0);
                return;
            }
            network.UpdateUtcDate(date);
            if (s >= INTERVAL_DATE)
            {
                Debug.Log("NetworkManager: 時間がずれています。");
                network.IsCheatDate = true;
                callback?.Invoke(0);
                return;
            }
            long reward = GetRewardSec(now, network.CloseUtcDate);
            if (reward > 0)
            {
                network.UpdateCloseUtcDate();
                callback?.Invoke(reward);
            }
            else callback?.Invoke(0);
        });
    }

    /// <summary>Whole seconds from <paramref name="closeDate"/> to <paramref name="openDate"/>, rounded down.</summary>
    public long GetRewardSec(DateTime openDate, DateTime closeDate) => Utils.GetNsecToSec(openDate.Ticks - closeDate.Ticks);

    /// <summary>
    /// Sends the request and calls back with its outcome: the status code and answer text, or
    /// <see cref="NetworkResultEntity.CODE_ERR_NETWORK"/> and the error when it failed below HTTP.
    /// The engine's time-out ends a request that is never answered.
    /// </summary>
    public void GetRequest(WebRequest request, Action<NetworkResultEntity> callback)
    {
        var routine = RequestRoutine(request, callback);
        routine.MoveNext();
        Sequence? seq = null;
        seq = Tweening.Sequence()
            .AppendInterval(0.1f)
            .AppendCallback(() =>
            {
                if (routine.Current is CustomYieldInstruction { KeepWaiting: true }) return;
                if (!routine.MoveNext()) seq!.Kill();
            })
            .SetLoops(-1)
            .SetUpdate(true);
    }

    static IEnumerator RequestRoutine(WebRequest request, Action<NetworkResultEntity> callback)
    {
        request.SendWebRequest();
        yield return new WaitWhile(() => !request.IsDone);
        callback(request.Result == WebRequestResult.ConnectionError
            ? NetworkResultEntity.Create(NetworkResultEntity.CODE_ERR_NETWORK, request.Error ?? "")
            : NetworkResultEntity.Create(request.ResponseCode, request.Text));
    }

    /// <summary>The query text "?name=value&amp;..." with names and values escaped; empty for no parameters.</summary>
    public string GetParamString(List<ParamEntity> paramList)
    {
        if (paramList.Count == 0) return "";
        return "?" + string.Join("&", paramList.Select(p => Uri.EscapeDataString(p.Name) + "=" + Uri.EscapeDataString(p.Value)));
    }

    public void SetParam(WebForm form, List<ParamEntity> paramList)
    {
        foreach (var p in paramList) form.AddField(p.Name, p.Value);
    }
}
