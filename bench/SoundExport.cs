using System.Diagnostics;
using System.Globalization;

namespace Stratum.Bench;

/// <summary>
/// Writes every clip as a 16-bit WAV file to listen to, and prints what can be checked without
/// ears: length, peak, loudness (RMS, and RMS at the entry's volume), and for loops the step at
/// the join against the largest step near it; for one-shots the level they end on. Also times a
/// cold preparation of every clip, as the loading scene does it.
/// </summary>
public static class SoundExport
{
    static readonly HashSet<SoundType> Loops = new() { SoundType.BusMove, SoundType.StandDrill, SoundType.StandHammer, SoundType.ResultStart };

    public static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        var clock = Stopwatch.StartNew();
        GameSounds.Prepare();
        Console.WriteLine($"Prepared every clip in {clock.Elapsed.TotalMilliseconds:0} ms (cold, on {Environment.ProcessorCount} cores).");
        Console.WriteLine($"{"clip",-24} {"seconds",8} {"peak",6} {"rms",6} {"at vol",7}  end");
        foreach (var type in GameSounds.EffectTypes)
            Report(folder, "SE_" + type, GameSounds.Effect(type), GameSounds.EffectVolume(type), Loops.Contains(type));
        foreach (var type in GameSounds.MusicTypes)
            Report(folder, "BGM_" + type, GameSounds.Music(type), GameSounds.MusicVolume(type), loop: true);
        Console.WriteLine($"Written to {Path.GetFullPath(folder)}");
    }

    static void Report(string folder, string name, AudioClip clip, float volume, bool loop)
    {
        var data = clip.GetData();
        double peak = data.Max(s => Math.Abs(s));
        double rms = Math.Sqrt(data.Average(s => (double)s * s));
        string end;
        if (loop)
        {
            double near = 0;
            for (int i = 1; i < 64; i++)
                near = Math.Max(near, Math.Max(Math.Abs(data[i] - data[i - 1]), Math.Abs(data[^i] - data[^(i + 1)])));
            end = F($"loop: join step {Math.Abs(data[0] - data[^1]):0.0000}, largest near {near:0.0000}");
        }
        else end = F($"ends at {data[^1]:0.0000}");
        Console.WriteLine(F($"{name,-24} {clip.Length,8:0.000} {peak,6:0.000} {rms,6:0.000} {rms * volume,7:0.000}  {end}"));
        Write(Path.Combine(folder, name + ".wav"), clip);
    }

    static string F(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    static void Write(string path, AudioClip clip)
    {
        var data = clip.GetData();
        using var w = new BinaryWriter(File.Create(path));
        int bytes = data.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + bytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1); // PCM
        w.Write((short)clip.Channels);
        w.Write(clip.Frequency);
        w.Write(clip.Frequency * clip.Channels * 2);
        w.Write((short)(clip.Channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(bytes);
        foreach (var s in data) w.Write((short)Math.Clamp(MathF.Round(s * 32767f), short.MinValue, short.MaxValue));
    }
}
