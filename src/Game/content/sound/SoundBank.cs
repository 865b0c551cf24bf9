using System.Collections.Concurrent;

/// <summary>
/// The clips made so far, each made once on first use. Safe to use from any thread; clips are
/// made as assets on the thread that asks.
/// </summary>
internal sealed class SoundBank
{
    readonly object gate = new();
    readonly Dictionary<SoundType, AudioClip> effects = new();
    readonly Dictionary<BgmType, AudioClip> music = new();

    public AudioClip Effect(SoundType type)
    {
        lock (gate)
        {
            if (!IsMade(effects, type)) effects[type] = GameSounds.BuildEffect(type);
            return effects[type];
        }
    }

    public AudioClip Music(BgmType type)
    {
        lock (gate)
        {
            if (!IsMade(music, type)) music[type] = GameSounds.BuildMusic(type);
            return music[type];
        }
    }

    /// <summary>
    /// Makes every clip not made yet, several at once on the machine's cores. Each clip comes from
    /// its own recipe alone, so they are the same as when made one by one.
    /// </summary>
    public void Prepare()
    {
        lock (gate)
        {
            var work = new List<(Func<Synthesizer> Make, Action<AudioClip> Keep, string Name)>();
            // The music first: the longest pieces of work start soonest.
            foreach (var type in GameSounds.MusicTypes)
                if (!IsMade(music, type))
                    work.Add((() => GameSounds.MakeMusic(type), clip => music[type] = clip, type.ToString()));
            foreach (var type in GameSounds.EffectTypes)
                if (!IsMade(effects, type))
                    work.Add((() => GameSounds.MakeEffect(type), clip => effects[type] = clip, type.ToString()));

            var made = new Synthesizer[work.Count];
            Parallel.ForEach(Partitioner.Create(Enumerable.Range(0, work.Count), EnumerablePartitionerOptions.NoBuffering),
                i => made[i] = work[i].Make());
            for (int i = 0; i < work.Count; i++) work[i].Keep(GameSounds.ToClip(made[i], work[i].Name));
        }
    }

    static bool IsMade<T>(Dictionary<T, AudioClip> clips, T type) where T : notnull =>
        clips.TryGetValue(type, out var clip) && !clip.IsDestroyed;
}
