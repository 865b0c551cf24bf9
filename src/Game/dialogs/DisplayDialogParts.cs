/// <summary>What the templates of the display dialogs share beyond <see cref="TemplateParts"/>: their layer and frame, icon buttons and animation clips.</summary>
internal static class DisplayDialogParts
{
    /// <summary>The layer of the dialogs that open over the selection mode or the status dialog, whose displays lie on the layers below.</summary>
    public const string Layer = "Dialog2";

    /// <summary>
    /// The template of a frame dialog on <see cref="Layer"/>: the cover and a wooden frame of
    /// <paramref name="size"/> with a localised title on its plate, which rises into the view's middle.
    /// </summary>
    public static GameObject FrameTemplate<T>(string name, string titleTerm, Vector2 size) where T : GameFrameDialog
    {
        var root = new GameObject(name);
        var dialog = root.AddComponent<T>();
        Cover.Build(root.Transform, Layer);
        var frame = TemplateParts.Child(root.Transform, "Frame");
        TemplateParts.AddPlate(frame, ShellArt.DialogFrame, Layer, 1, size);
        TemplateParts.Title(frame.Transform, titleTerm, Layer, 2, size.Y * 0.5f - 14f);
        dialog._frame = frame.AddComponent<ObjectRenderer>();
        dialog._frameFadeinPosY = 0f;
        return root;
    }

    /// <summary>A button of <paramref name="color"/> with an interface-atlas icon as its label.</summary>
    public static T IconButton<T>(Transform parent, string name, ButtonColor color, Vector2 size, string icon, Vector3 position, string layer, int order) where T : WorldButton
    {
        var button = WorldButton.Build<T>(parent, name, color, size, LevelParts.Sprite(icon), layer, order);
        button.Transform.LocalPosition = position;
        button.InitBasePosition();
        return button;
    }

    /// <summary>An animator on <paramref name="go"/> playing <paramref name="clips"/>, each a state of its own name.</summary>
    public static Animator Animator(GameObject go, string name, params AnimationClip[] clips)
    {
        var controller = new RuntimeAnimatorController(name);
        foreach (var clip in clips) controller.AddState(clip.Name, clip);
        var anim = go.AddComponent<Animator>();
        anim.RuntimeAnimatorController = controller;
        return anim;
    }

    /// <summary>A pop of the node at <paramref name="path"/>: from small up past full size and back, once.</summary>
    public static AnimationClip Pop(string name, string path, float delay) =>
        new AnimationClip(name, delay + 0.45f).AddLocalScale(path,
            new Keyframe<Vector3>(0f, new Vector3(0.01f, 0.01f, 1f)),
            new Keyframe<Vector3>(delay, new Vector3(0.01f, 0.01f, 1f)),
            new Keyframe<Vector3>(delay + 0.25f, new Vector3(1.15f, 1.15f, 1f)),
            new Keyframe<Vector3>(delay + 0.45f, Vector3.One));
}
