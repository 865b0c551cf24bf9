/// <summary>
/// The speech balloon of the opening and the ending. Its clips show the lines one after another;
/// their events play the scene's sounds and call <see cref="RunEvent"/> where the scene is to go
/// on, which tells the listeners of <see cref="OnEvent"/>. No code calls the hooks.
/// </summary>
public class GameOpenningBalloon : ObjectAnimator
{
    public const string Opening01 = "Opening01";
    public const string Ending01 = "Ending01";
    public const string Ending02 = "Ending02";
    public const string AnimPath = "Anim/SpeechBalloon";

    const string LinePrefix = "Line";
    const float PopSeconds = 0.15f;

    // Each clip: its lines, each shown for its seconds, and whether the end of each line moves the scene on.
    static readonly (string Clip, (string Term, float Seconds)[] Lines, bool EventPerLine)[] Clips =
    {
        (Opening01, new[] { ("T_OPENING_1", 4f), ("T_OPENING_2", 4f), ("T_OPENING_3", 4f), ("T_OPENING_4", 4f) }, false),
        (Ending01, new[] { ("T_ENDING_1", 4f), ("T_ENDING_2", 4f) }, true),
        (Ending02, new[] { ("T_ENDING_3", 4.5f) }, true),
    };

    // The opening's sounds, in seconds of its clip: the welcome, the digging under the second
    // line, the fossil found, carried and made whole under the third, the dust under the fourth.
    static readonly (float At, string Hook)[] OpeningSounds =
    {
        (0f, nameof(PlaySoundOpenningLive)),
        (4.2f, nameof(PlaySoundResearchDig)),
        (5.4f, nameof(PlaySoundResearchDig)),
        (8.2f, nameof(PlaySoundFossilGet)),
        (9.4f, nameof(PlaySoundFossilMove)),
        (10.6f, nameof(PlaySoundFossilComplete)),
        (12.4f, nameof(PlaySoundCleanDust)),
    };

    /// <summary>Every term a balloon can say, in the order of its line children.</summary>
    public static IEnumerable<string> Terms => Clips.SelectMany(c => c.Lines.Select(l => l.Term));

    public event Action<int>? OnEvent;

    public void RunEvent(int tag) => OnEvent?.Invoke(tag);

    public void PlaySoundResearchDig() => SoundManager.Instance.PlaySound(SoundType.ResearchDig, false);

    public void PlaySoundFossilGet() => SoundManager.Instance.PlaySound(SoundType.FossilGet, false);

    public void PlaySoundFossilMove() => SoundManager.Instance.PlaySound(SoundType.FossilMove, false);

    public void PlaySoundFossilComplete() => SoundManager.Instance.PlaySound(SoundType.FossilCompleteEff, false);

    public void PlaySoundCleanDust() => SoundManager.Instance.PlaySound(SoundType.CleanDust, false);

    public void PlaySoundOpenningLive() => SoundManager.Instance.PlaySound(SoundType.OpenningLive, false);

    /// <summary>The clips of every balloon: each line pops in with its own child shown and the others hidden.</summary>
    public static RuntimeAnimatorController BuildAnimations()
    {
        var lines = Terms.ToList();
        var set = new RuntimeAnimatorController("SpeechBalloon");
        foreach (var (name, clipLines, eventPerLine) in Clips)
        {
            float length = clipLines.Sum(l => l.Seconds);
            var clip = new AnimationClip(name, length);
            foreach (var term in lines)
            {
                int idx = Array.FindIndex(clipLines, l => l.Term == term);
                var keys = new List<Keyframe<bool>> { new(0f, false) };
                if (idx >= 0)
                {
                    float start = clipLines.Take(idx).Sum(l => l.Seconds);
                    keys.Add(new Keyframe<bool>(start, true));
                    // The last line stays up until the scene takes the balloon away.
                    if (idx < clipLines.Length - 1) keys.Add(new Keyframe<bool>(start + clipLines[idx].Seconds, false));
                }
                clip.AddActive("Content/" + LinePrefix + lines.IndexOf(term), keys.ToArray());
            }
            var pop = new List<Keyframe<Vector3>>();
            float t = 0f;
            for (int i = 0; i < clipLines.Length; i++)
            {
                pop.Add(new Keyframe<Vector3>(t, new Vector3(0.6f, 0.6f, 1f)));
                pop.Add(new Keyframe<Vector3>(t + PopSeconds, Vector3.One, Interpolation.Step));
                t += clipLines[i].Seconds;
                if (eventPerLine) clip.AddEvent(t / length, nameof(RunEvent), i);
            }
            clip.AddLocalScale("Content", pop.ToArray());
            if (name == Opening01)
                foreach (var (at, hook) in OpeningSounds) clip.AddEvent(at / length, hook);
            set.AddState(name, clip);
        }
        return set;
    }

    /// <summary>A balloon under <paramref name="parent"/> of <paramref name="size"/> with its tail at its bottom, on <paramref name="layer"/>.</summary>
    public static GameOpenningBalloon Build(Transform parent, string name, Vector2 size, float tailX, string layer, int order)
    {
        var go = ControlParts.Node(parent, name);
        go.AddComponent<Animator>().RuntimeAnimatorController = Resources.Load<RuntimeAnimatorController>(AnimPath);
        var balloon = go.AddComponent<GameOpenningBalloon>();
        var content = TemplateParts.Child(go.Transform, "Content").Transform;
        TemplateParts.AddSprite(TemplateParts.Child(content, "Bubble"), TutorialArt.Load(TutorialArt.Balloon), layer, order, size);
        TemplateParts.AddSprite(TemplateParts.Child(content, "Tail", new Vector3(tailX, 1f - size.Y / 2f, 0f)),
            TutorialArt.Load(TutorialArt.BalloonTail), layer, order + 1);
        int i = 0;
        foreach (var term in Terms)
        {
            TermLabel.Build(content, LinePrefix + i++, term, 30, Palette.InkSoft, layer, order + 2).GameObject.SetActive(false);
        }
        go.SetActive(true);
        return balloon;
    }
}
