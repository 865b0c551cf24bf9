namespace Lumeria;

/// <summary>
/// Screen fitting of the game scene: pins registered objects to fractions of the usable screen
/// area, scales registered groups, holds the main camera's view height on tall screens and tells
/// listeners when the screen size changed.
///
/// A fit runs in Update and again after the frame's updates; only the second one records the size
/// and calls the listeners, so a new size is fitted, recorded and announced within one frame and
/// an unchanged size costs nothing.
/// </summary>
public class FixUI : ScriptBehaviour
{
    /// <summary>One object kept at a fraction of the usable area (a negative fraction leaves that axis alone).</summary>
    public class FixPos
    {
        public float posx;
        public float posy;
        public GameObject obj;
        public Camera target;
        public float default_z;

        public FixPos(float x, float y, GameObject obj, Camera camera)
        {
            posx = x;
            posy = y;
            this.obj = obj;
            target = camera;
        }
    }

    /// <summary>A group of objects scaled together, found by its reference resolution.</summary>
    public class FixScale
    {
        public Vector2 ReferenceResultion = BaseResultion;
        public List<GameObject> ObjList = new();
    }

    public static readonly Vector2 BaseResultion = new(1080f, 1920f);

    // Above this screen height the camera's view is held at TallViewSize.
    const float TallScreenHeight = 2000f;
    const float TallViewSize = 280f;
    const float GroupScale = 0.814f;

    static FixUI? instance;
    static readonly List<Action<Vector2>> callbacks = new();

    public List<FixScale> FixScaleList = new();
    public List<FixPos> FixPosList = new();

    float width;
    float height;

    /// <summary>The component that ran <see cref="Init"/> last, or none.</summary>
    public static FixUI? Instance => instance.IsAlive() ? instance : null;

    public void Init()
    {
        instance = this;
        foreach (var fixPos in FixPosList)
            if (fixPos.obj.IsAlive()) fixPos.default_z = fixPos.obj.Transform.Position.Z;
        Adjust();
        Debug.Log("FixUI: Init completed.");
    }

    protected override void Update() => Adjust();

    protected override void LateUpdate()
    {
        if (!Adjust()) return;
        width = Screen.Width;
        height = Screen.Height;
        var size = new Vector2(width, height);
        foreach (var call in callbacks.ToArray()) call(size);
        Debug.Log("lateupdate 屏幕调整");
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Fits when the screen size differs from the recorded one; true when it did.</summary>
    public bool Adjust()
    {
        if (width == Screen.Width && height == Screen.Height) return false;
        SetFixPosList();
        SetScale();
        Debug.Log("屏幕适配");
        HoldTallView();
        return true;
    }

    public void SetFixPosList()
    {
        var screen = WebMediator.GetScreenInfo();
        foreach (var fixPos in FixPosList) SetFixPos(fixPos, screen);
    }

    public void SetFixPos(FixPos fix_pos, WebMediator.ScreenInfo screen)
    {
        var obj = fix_pos.obj;
        if (!obj.IsAlive() || !fix_pos.target.IsAlive()) return;
        var point = new Vector3(screen.Xper + screen.Width * fix_pos.posx, screen.Yper + screen.Height * fix_pos.posy, 0f);
        var world = fix_pos.target.ScreenToWorldPoint(point);
        var now = obj.Transform.Position;
        float x = fix_pos.posx >= 0f ? world.X : now.X;
        float y = fix_pos.posy >= 0f ? world.Y : now.Y;
        obj.Transform.Position = new Vector3(x, y, fix_pos.default_z);
    }

    public void SetScale()
    {
        foreach (var fixScale in FixScaleList) SetScale(fixScale);
    }

    public void SetScale(FixScale fix_scale)
    {
        Debug.Log("屏幕的长：" + Screen.Height + "屏幕的宽" + Screen.Width);
        Debug.Log(Screen.Height > TallScreenHeight ? "1f" : "0.814f");
        foreach (var obj in fix_scale.ObjList)
            if (obj.IsAlive()) obj.Transform.LocalScale = new Vector3(GroupScale, GroupScale, 1f);
    }

    public static void AddCallbacks(Action<Vector2> call) => callbacks.Add(call);

    public static void RemoveCallbacks(Action<Vector2> call) => callbacks.Remove(call);

    /// <summary>Registers the entry; it is placed at the next fit. Ignored before any <see cref="Init"/>.</summary>
    public static void AddFixPos(FixPos obj) => Instance?.FixPosList.Add(obj);

    public static void RemoveFixPos(FixPos obj) => Instance?.FixPosList.Remove(obj);

    /// <summary>Adds the object to the group of that resolution and scales the group at once.</summary>
    public static void AddFixScale(Vector2 resultion, GameObject obj)
    {
        if (Instance is not { } fix || fix.FindScale(resultion) is not { } group) return;
        group.ObjList.Add(obj);
        fix.SetScale(group);
    }

    public static void RemoveFixScale(Vector2 resultion, GameObject obj) => Instance?.FindScale(resultion)?.ObjList.Remove(obj);

    /// <summary>Fits now, and again next frame, whose late step then records the size and calls the listeners.</summary>
    public static void Refresh()
    {
        if (Instance is not { } fix) return;
        fix.width = 0f;
        fix.height = 0f;
        fix.Adjust();
        fix.width = Screen.Width + 100f;
        fix.height = Screen.Height;
        fix.HoldTallView();
    }

    FixScale? FindScale(Vector2 resultion) =>
        FixScaleList.FirstOrDefault(s => Vector2.DistanceSquared(s.ReferenceResultion, resultion) < 1e-10f);

    void HoldTallView()
    {
        if (Screen.Height <= TallScreenHeight || Camera.Main is not { } camera) return;
        camera.OrthographicSize = TallViewSize;
        Debug.Log("强制屏幕调整");
    }
}
