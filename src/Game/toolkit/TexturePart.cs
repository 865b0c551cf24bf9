using System.Collections;

/// <summary>
/// A texture loaded from the resources by path, at once or in the background. A path that names
/// no texture still finishes (LOADED, no texture) and reports; nothing unloads a texture.
/// </summary>
public class TexturePart
{
    // How often a background load looks whether its request is done.
    const float PollSeconds = 0.1f;

    public string Path = "";
    public Texture2D? Texture;
    public ResoueceStatus Status = ResoueceStatus.INIT;

    public static TexturePart Create(string path) => new() { Path = path };

    public bool IsLoaded => Status == ResoueceStatus.LOADED;

    /// <summary>Loads at once and reports before returning; the texture keeps the filtering the resource gives it.</summary>
    public void Load(Action<TexturePart>? onLoaded)
    {
        Texture = null;
        Status = ResoueceStatus.LOADING;
        Texture = Resources.Load<Texture2D>(Path);
        Status = ResoueceStatus.LOADED;
        onLoaded?.Invoke(this);
    }

    /// <summary>
    /// Loads in the background and reports at most a tenth of a second after the request is done.
    /// The polling is a tween, so it waits while tweens are paused; the texture is point-filtered.
    /// </summary>
    public void LoadAsync(Action<TexturePart>? onLoaded)
    {
        Status = ResoueceStatus.LOADING;
        var routine = OnLoadAsync(onLoaded);
        if (!routine.MoveNext()) return;
        Sequence? poll = null;
        poll = Tweening.Sequence()
            .AppendInterval(PollSeconds)
            .AppendCallback(() =>
            {
                if (!routine.MoveNext()) poll!.Kill();
            });
        poll.SetLoops(-1);
    }

    /// <summary>The stepped load behind <see cref="LoadAsync"/>; each step looks once whether the request is done.</summary>
    public IEnumerator OnLoadAsync(Action<TexturePart>? onLoaded)
    {
        Texture = null;
        var request = Resources.LoadAsync<Texture2D>(Path);
        while (!request.IsDone) yield return null;
        Texture = request.Asset as Texture2D;
        if (Texture != null) Texture.FilterMode = FilterMode.Point;
        Status = ResoueceStatus.LOADED;
        onLoaded?.Invoke(this);
    }
}
