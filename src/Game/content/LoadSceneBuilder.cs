/// <summary>
/// The scene the application starts in: a camera, the sound registry, the advertisement manager,
/// the publisher framework's start object, and <see cref="LoadControl"/> with its status line and
/// the loading pictures on a canvas.
/// </summary>
public static class LoadSceneBuilder
{
    public const string Name = GameControl.LoadSceneName;

    // The pictures are drawn at six screen pixels per texel.
    const float PictureScale = 6f;

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        SceneUI.MainCamera();
        SceneRegistries.AddGameResourceSound();
        new GameObject("AdsManager").AddComponent<AdsManager>();
        new GameObject("QuillonRec").AddComponent<QuillonRec>();

        var canvas = SceneUI.Canvas("LoadCanvas", 0).Transform;
        var control = new GameObject("LoadControl").AddComponent<LoadControl>();
        var size = new Vector2(LoadingArt.Width, LoadingArt.Height) * PictureScale;
        for (int i = 0; i < LoadingArt.Count; i++)
        {
            var picture = SceneUI.Element<UIImage>(canvas, "Picture" + i, size, new Vector2(0f, 160f));
            picture.Sprite = LoadingArt.Load(i);
            picture.RaycastTarget = false;
            control._imgList.Add(picture);
        }
        control._logTxt = SceneUI.Text(canvas, "Status", new Vector2(1000f, 120f), new Vector2(0f, -200f), 56);
    }
}
