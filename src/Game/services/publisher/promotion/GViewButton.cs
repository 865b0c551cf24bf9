/// <summary>
/// One promoted game in the panel: its banner image, fetched from the publisher's site, and the
/// link a tap opens (store and web links only). A second tap within half a second is ignored.
/// It frees the image it fetched when it goes; its panel ends a fetch still on its way
/// (<see cref="StopFetch"/>), since a banner still hidden was never woken to hear its end.
/// </summary>
public class GViewButton : ScriptBehaviour, IPointerClickHandler
{
    public const int BaseWidth = 800;
    public static float invertTime = 0.5f;

    static readonly string[] OpenableSchemes = { "http://", "https://", "market://", "itms-apps://", "itms://", "weixin://" };

    public UIImage? webTexture;
    public string pUrl = "";
    public bool IsClickable;
    float lastTime = float.NegativeInfinity;
    Texture2D? texture;
    WebRequest? fetch;

    /// <summary>Fetches the item's image; the banner shows once it has arrived, and stays hidden when it fails.</summary>
    public void HttpFetch(SimpleWebview.WebAdInfo.AdItem item) =>
        fetch = QuillonAdAdc.HTTPFetchTexture(GameObject, item.Image, (parent, tex) =>
        {
            if (IsDestroyed)
            {
                Destroy(tex);
                return;
            }
            try
            {
                parent.SetActive(true);
                SetWebData(tex, item.Link);
            }
            catch (Exception e)
            {
                Debug.Log(e.Message);
            }
        }, _ => { });

    /// <summary>Shows <paramref name="tex"/> 800 wide, its height in proportion, and keeps the link.</summary>
    public void SetWebData(Texture2D tex, string clickUrl)
    {
        if (texture != null && texture != tex) Destroy(texture);
        texture = tex;
        if (webTexture != null)
        {
            if (webTexture.Sprite != null) Destroy(webTexture.Sprite);
            webTexture.RectTransform!.SizeDelta = new Vector2(BaseWidth, tex.Height * BaseWidth / tex.Width);
            webTexture.Sprite = Sprite.Create(tex, new Rect(0, 0, tex.Width, tex.Height), new Vector2(0.5f, 0.5f), 1f);
        }
        pUrl = clickUrl;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        float now = Time.UnscaledElapsed;
        if (now - lastTime < invertTime) return;
        lastTime = now;
        if (!string.IsNullOrEmpty(pUrl) && IsClickable)
        {
            var lower = pUrl.ToLowerInvariant();
            if (OpenableSchemes.Any(s => lower.StartsWith(s, StringComparison.Ordinal))) SimpleWebview.openHPLink(pUrl);
            return;
        }
        Debug.Log($"Open http Url OnPointerClick, args:pUrl->{pUrl}, IsClickable->{IsClickable}");
    }

    /// <summary>Ends the image's fetch if it is still on its way.</summary>
    public void StopFetch() => fetch?.Abort();

    protected override void OnDestroy()
    {
        if (webTexture != null && webTexture.Sprite != null) Destroy(webTexture.Sprite);
        if (texture != null) Destroy(texture);
    }
}
