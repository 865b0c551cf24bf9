/// <summary>The base of the animated dig items that appear on the rock field: the machine, the radar and the container.</summary>
public class GameDigItem : ObjectAnimator
{
    internal SortingLayerControl? _sorting;

    public SortingLayerControl? Sorting => _sorting;

    /// <summary>Instantiates <paramref name="template"/> under <paramref name="parent"/>, initialised and hidden.</summary>
    protected static T? Create<T>(GameObject? template, Transform parent) where T : GameDigItem
    {
        if (template == null) return null;
        var item = Instantiate(template, parent).GetComponent<T>();
        if (item == null) return null;
        item.Init();
        item.Hide(false);
        return item;
    }

    public virtual void RunStart(Action? onComplete) { }

    protected void PlayState(string state)
    {
        if (Animator is { } anim) Lumeria.Utils.Play(anim, state, 1f);
    }

    protected const string ItemLayer = nameof(SortingLayerName.ResearchDialog);

    /// <summary>A dig item's root: the item, its animator with <paramref name="controller"/> and its drawing control.</summary>
    protected static T BuildRoot<T>(string name, RuntimeAnimatorController? controller) where T : GameDigItem
    {
        var root = new GameObject(name);
        var item = root.AddComponent<T>();
        var anim = root.AddComponent<Animator>();
        anim.RuntimeAnimatorController = controller;
        item._sorting = root.AddComponent<SortingLayerControl>();
        return item;
    }

    /// <summary>A looping clip that shows <paramref name="frames"/> on the child at <paramref name="path"/>, <paramref name="step"/> seconds each.</summary>
    protected static AnimationClip Frames(string name, string path, float step, params string[] frames)
    {
        var keys = new Keyframe<Sprite?>[frames.Length];
        for (int i = 0; i < frames.Length; i++) keys[i] = new Keyframe<Sprite?>(i * step, ResearchArt.Load(frames[i]), Interpolation.Step);
        return new AnimationClip(name, step * frames.Length, loop: true).AddSprite(path, keys);
    }
}
