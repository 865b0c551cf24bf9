using System.Collections;
using Kestrix;

/// <summary>
/// Shares a picture with a text through the native share sheet: a given texture, or a capture of
/// the screen. The picture is written as a JPEG to "datas/screencapture.jpg" in the data folder,
/// replacing the one before, and the sheet gets that file.
/// </summary>
public class KestrixNativeShare : SingletonMono<KestrixNativeShare>
{
    const string FolderName = "datas";
    const string FileName = "screencapture.jpg";
    const float SettleTime = 0.2f;

    public void Share(string title, string desc, string url, string imagePath) => KXCoreUtils.SocialShare(title, desc, url, imagePath);

    /// <summary>Shares <paramref name="texture"/>, or a capture of the screen when there is none.</summary>
    public void ShareTexture(string title, string desc, string url, Texture2D? texture)
    {
        if (texture == null)
        {
            ShareScreenShot(title, desc, url);
            return;
        }
        StartCoroutine(ShareRoutine(title, desc, url, texture));
    }

    public void ShareScreenShot(string title, string desc, string url) => StartCoroutine(ShareRoutine(title, desc, url, null));

    IEnumerator ShareRoutine(string title, string desc, string url, Texture2D? texture)
    {
        var folder = Path.Combine(Application.PersistentDataPath, FolderName);
        if (!Directory.Exists(folder))
        {
            Debug.Log("create temp screenshot directory");
            Directory.CreateDirectory(folder);
        }
        yield return new WaitForEndOfFrame();

        var image = texture;
        if (image == null)
        {
            Screenshot.CaptureTexture(t => image = t);
            yield return new WaitUntil(() => image != null);
        }
        var path = Path.Combine(folder, FileName);
        File.WriteAllBytes(path, image!.EncodeToJPG());
        // A capture is ours to free; a given texture stays its owner's.
        if (texture == null) Destroy(image);
        yield return new WaitForEndOfFrame();
        yield return new WaitForSeconds(SettleTime);

        Instance.Share(title, desc, url, path);
    }
}
