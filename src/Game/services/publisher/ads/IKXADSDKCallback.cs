/// <summary>The advertisement library's reports on full-screen advertisements.</summary>
public interface IKXADSDKCallback
{
    void onShowSuccessCallback(string msg);
    void onShowFailedCallback(string msg);
    void onADCompleteCallback(string msg);
    void onADClickCallback(string msg);
    void onADCloseCallback(string msg);
}
