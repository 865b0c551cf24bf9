/*
 * Tests the game's sounds as raw sample data: loudness, length, clean ends or seamless joins, and
 * distinctness from one another. Theories take their cases from Effects and Pieces, fetch a clip
 * through GameSounds, and judge its samples with Rms and AssertJoinsWithoutAJump. The later tests
 * compare the ways a clip can be reached: the shared GameSounds calls, a fresh build, a separate
 * SoundBank prepared in one go, and a resource path. Loading by path needs a HeadlessHost and
 * GameContent.Register first.
 */
namespace Stratum.Game.Tests.Content;

public sealed class GameSoundsTests
{
    const int Rate = 22050;

    /// <summary>
    /// A type listed here is checked at its join instead of for silence at both ends, because a
    /// loop is still sounding when it wraps. A new looping effect has to be added, or the one-shot
    /// rules apply to it.
    /// </summary>
    static readonly SoundType[] LoopingEffects = { SoundType.BusMove, SoundType.StandDrill, SoundType.StandHammer, SoundType.ResultStart };

    public static TheoryData<SoundType> Effects() => new(GameSounds.EffectTypes);

    /// <summary>
    /// The float is the piece's length in seconds, which the test turns into an exact sample count:
    /// 40 seconds at 22050 is 882000 samples.
    /// </summary>
    public static TheoryData<BgmType, float> Pieces() => new()
    {
        { BgmType.Game, 40f },
        { BgmType.Openning, 32f },
        { BgmType.Research, 45f },
        { BgmType.Ending, 48f },
    };

    static double Rms(float[] data) => Math.Sqrt(data.Average(s => (double)s * s));

    // A click at the join stands out against what the sound does a little way off on either
    // side (not right beside it, where a click smoothed by a filter still shows): in the step
    // from sample to sample (a jump) and in the change of that step (a kink).
    static void AssertJoinsWithoutAJump(float[] data)
    {
        // Wraps the index round the clip, as looped playback does. The second modulo is needed
        // because % keeps the sign of a negative number: At(-1) gives the last sample.
        float At(int i) => data[((i % data.Length) + data.Length) % data.Length];
        float Step(int i) => At(i) - At(i - 1);
        // Step(0) crosses the join from the last sample to the first; Bend(0) and Bend(1) are the
        // two bends that take it in.
        float Bend(int i) => Step(i) - Step(i - 1);
        float nearStep = 0f, nearBend = 0f;
        for (int i = 16; i < 256; i++)
        {
            nearStep = Math.Max(nearStep, Math.Max(Math.Abs(Step(i)), Math.Abs(Step(-i))));
            nearBend = Math.Max(nearBend, Math.Max(Math.Abs(Bend(i)), Math.Abs(Bend(-i))));
        }
        // Half as much again as the neighbourhood shows is allowed, and the 1e-4 leaves room for
        // rounding where the sound near the join is almost still.
        for (int i = -2; i <= 2; i++)
        {
            Assert.True(Math.Abs(Step(i)) <= 1.5f * nearStep + 1e-4f, $"the join jumps {Math.Abs(Step(i))}, the sound near it steps at most {nearStep}");
            Assert.True(Math.Abs(Bend(i)) <= 1.5f * nearBend + 1e-4f, $"the join bends {Math.Abs(Bend(i))}, the sound near it at most {nearBend}");
        }
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void EveryEffectIsAShortCleanClipAtTheCommonPeak(SoundType type)
    {
        var clip = GameSounds.Effect(type);
        var data = clip.GetData();
        Assert.Equal(type.ToString(), clip.Name);
        Assert.Equal((1, Rate), (clip.Channels, clip.Frequency));
        Assert.InRange(clip.Length, 0.05f, 3f);
        Assert.Equal(GameSounds.Peak, data.Max(Math.Abs), 3);
        Assert.True(Rms(data) > 0.04, $"{type} is all but silent");
        Assert.InRange(GameSounds.EffectVolume(type), 0.1f, 1f);
        if (LoopingEffects.Contains(type))
        {
            AssertJoinsWithoutAJump(data);
            return;
        }
        // A one-shot starts from silence and has died away by its end, so it neither clicks in nor is cut off.
        Assert.True(Math.Abs(data[0]) < 0.01f);
        // Rate / 200 is 110 samples, about the last 5 milliseconds.
        Assert.True(data[^(Rate / 200)..].Max(Math.Abs) < 0.01f, $"{type} is cut off while still sounding");
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void EveryPieceIsASeamlessLoopOfItsLength(BgmType type, float seconds)
    {
        var clip = GameSounds.Music(type);
        var data = clip.GetData();
        Assert.Equal((int)(seconds * Rate), clip.Samples);
        Assert.Equal((1, Rate), (clip.Channels, clip.Frequency));
        Assert.Equal(GameSounds.Peak, data.Max(Math.Abs), 3);
        AssertJoinsWithoutAJump(data);
        // Music plays for minutes: it has to be going on everywhere, not only at its start.
        for (int part = 0; part < 8; part++)
            Assert.True(Rms(data[(part * data.Length / 8)..((part + 1) * data.Length / 8)]) > 0.05, $"{type} falls silent in part {part}");
    }

    [Fact]
    public void EffectsAreMostlyUnderASecond()
    {
        var lengths = GameSounds.EffectTypes.Select(t => GameSounds.Effect(t).Length).ToArray();
        // The integer division rounds the three quarters down: of 10 effects, 7 have to be short.
        Assert.True(lengths.Count(l => l < 1f) >= lengths.Length * 3 / 4, $"only {lengths.Count(l => l < 1f)} of {lengths.Length} are under a second");
    }

    [Fact]
    public void MusicPlaysQuieterThanTheEffects()
    {
        // Volume scales amplitude, so RMS times volume is the level as played. Sorting puts the
        // median at the middle index, the upper of the two for an even count.
        var effects = GameSounds.EffectTypes.Select(t => Rms(GameSounds.Effect(t).GetData()) * GameSounds.EffectVolume(t)).Order().ToArray();
        double median = effects[effects.Length / 2];
        foreach (var type in GameSounds.MusicTypes)
            Assert.True(Rms(GameSounds.Music(type).GetData()) * GameSounds.MusicVolume(type) < median, $"{type} is as loud as a typical effect");
    }

    [Fact]
    public void NoTwoEffectsSoundAlike()
    {
        var clips = GameSounds.EffectTypes.Select(t => (Type: t, Data: GameSounds.Effect(t).GetData())).ToArray();
        for (int i = 0; i < clips.Length; i++)
            for (int j = i + 1; j < clips.Length; j++)
            {
                var (a, b) = (clips[i].Data, clips[j].Data);
                int n = Math.Min(a.Length, b.Length);
                double ab = 0, aa = 0, bb = 0;
                // Sums the products for a normalised correlation, taken from the first sample with
                // no shift in time: ab / sqrt(aa * bb) is 1 for the same shape at any loudness and
                // -1 for its inverse, hence the Abs below.
                for (int k = 0; k < n; k++)
                {
                    ab += a[k] * b[k];
                    aa += a[k] * a[k];
                    bb += b[k] * b[k];
                }
                // Alike in shape over the time both sound, whatever their loudness.
                Assert.True(Math.Abs(ab) < 0.8 * Math.Sqrt(aa * bb), $"{clips[i].Type} and {clips[j].Type} are nearly the same sound");
            }
    }

    [Fact]
    public void ClipsAreMadeOnceAndTheSameEveryTime()
    {
        foreach (var type in GameSounds.EffectTypes)
        {
            // The same instance twice shows that the clip is kept; equal samples from a separate
            // build show that generation is repeatable.
            Assert.Same(GameSounds.Effect(type), GameSounds.Effect(type));
            Assert.Equal(GameSounds.Effect(type).GetData(), GameSounds.BuildEffect(type).GetData());
        }
        foreach (var type in GameSounds.MusicTypes)
            Assert.Equal(GameSounds.Music(type).GetData(), GameSounds.BuildMusic(type).GetData());
    }

    [Fact]
    public void PreparingEverythingAtOnceMakesTheSameClipsAsOneByOne()
    {
        var bank = new SoundBank();
        bank.Prepare();
        foreach (var type in GameSounds.EffectTypes)
        {
            var clip = bank.Effect(type);
            Assert.True(clip.InstanceId > 0, $"{type} was not made as an asset");
            Assert.Equal(GameSounds.Effect(type).GetData(), clip.GetData());
        }
        foreach (var type in GameSounds.MusicTypes)
            Assert.Equal(GameSounds.Music(type).GetData(), bank.Music(type).GetData());
    }

    [Fact]
    public void EveryClipLoadsByItsPathAsAnAsset()
    {
        using var host = new HeadlessHost();
        GameContent.Register();
        foreach (var type in GameSounds.EffectTypes)
        {
            // The enum name is the last part of the path, so renaming a SoundType or BgmType
            // member changes where its clip is looked for.
            var clip = Resources.Load<AudioClip>($"Sound/SE/{type}");
            Assert.Same(GameSounds.Effect(type), clip);
            Assert.True(clip!.InstanceId > 0);
        }
        foreach (var type in GameSounds.MusicTypes)
            Assert.Same(GameSounds.Music(type), Resources.Load<AudioClip>($"Sound/BGM/{type}"));
        Assert.Null(Resources.Load<AudioClip>("Sound/SE/None"));
    }

    [Fact]
    public void NoSoundIsMadeForTheEndMarkers()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => GameSounds.Effect(SoundType.None));
        Assert.Throws<ArgumentOutOfRangeException>(() => GameSounds.EffectVolume(SoundType._Max));
        Assert.Throws<ArgumentOutOfRangeException>(() => GameSounds.Music(BgmType.None));
        Assert.Throws<ArgumentOutOfRangeException>(() => GameSounds.MusicVolume(BgmType._Max));
    }
}
