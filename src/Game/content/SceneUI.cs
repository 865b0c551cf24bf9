/// <summary>Pieces of the screen-space UI that the scene builders share.</summary>
public static class SceneUI
{
    public static Canvas Canvas(string name, int sortingOrder)
    {
        var canvas = new GameObject(name, typeof(RectTransform)).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A child element centred at <paramref name="position"/> (screen pixels from the parent's centre).</summary>
    public static T Element<T>(Transform parent, string name, Vector2 size, Vector2 position) where T : UIGraphic
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, worldPositionStays: false);
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return go.AddComponent<T>();
    }

    /// <summary>A centred line of text in the house's cream.</summary>
    public static UIText Text(Transform parent, string name, Vector2 size, Vector2 position, int fontSize)
    {
        var text = Element<UIText>(parent, name, size, position);
        text.FontSize = fontSize;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = new Color(1f, 0.957f, 0.863f);
        text.RaycastTarget = false;
        return text;
    }

    public static Camera MainCamera()
    {
        var camera = new GameObject("Main Camera") { Tag = Stratum.Engine.Camera.MainCameraTag }.AddComponent<Camera>();
        camera.OrthographicSize = 320f;
        camera.BackgroundColor = new Color(0.16f, 0.11f, 0.09f);
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }
}
