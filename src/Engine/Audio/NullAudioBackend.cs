/*
 * Stands in for a device by keeping state and a log instead of sounding. Each output stores the
 * last values it was given and appends every call to the one list its backend owns, so the order
 * of calls across several outputs can be checked too. Nothing here advances time: an output keeps
 * Playing until Stop is called.
 */
using System.Globalization;

namespace Stratum.Engine;

/// <summary>A sound device that plays nothing and records every call, for tests.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    readonly List<string> calls = new();
    readonly List<Output> outputs = new();

    /// <summary>Every call as "clip.Call" or "clip.Call value", in order.</summary>
    public IReadOnlyList<string> Calls => calls;

    public IReadOnlyList<Output> Outputs => outputs;

    public bool IsDisposed { get; private set; }

    public IAudioOutput CreateOutput(AudioClip clip)
    {
        var output = new Output(this, clip);
        outputs.Add(output);
        calls.Add($"{clip.Name}.Create");
        return output;
    }

    /// <summary>
    /// Sets the flag only; it adds no log entry and leaves the outputs as they are.
    /// </summary>
    public void Dispose() => IsDisposed = true;

    /// <summary>What one output was last told.</summary>
    public sealed class Output : IAudioOutput
    {
        readonly NullAudioBackend owner;

        internal Output(NullAudioBackend owner, AudioClip clip)
        {
            this.owner = owner;
            Clip = clip;
        }

        public AudioClip Clip { get; }
        public bool Playing { get; private set; }
        public bool Paused { get; private set; }
        public float Volume { get; private set; } = 1f;
        public float Pitch { get; private set; } = 1f;
        public bool Loop { get; private set; }
        public bool Disposed { get; private set; }

        /// <summary>Playing and not paused: what a listener would hear.</summary>
        public bool Audible => Playing && !Paused && !Disposed;

        void Record(string call) => owner.calls.Add($"{Clip.Name}.{call}");

        public void Play() { Playing = true; Paused = false; Record("Play"); }
        public void Pause() { Paused = true; Record("Pause"); }
        /// <summary>
        /// Lifts a pause without touching Playing, so a stopped output stays inaudible.
        /// </summary>
        public void Resume() { Paused = false; Record("Resume"); }
        public void Stop() { Playing = false; Paused = false; Record("Stop"); }
        /// <summary>
        /// Rounded to three decimals with a point in any culture: 0.12345 on a clip named "hit"
        /// logs "hit.Volume 0.123", while Volume keeps the exact value.
        /// </summary>
        public void SetVolume(float volume) { Volume = volume; Record("Volume " + volume.ToString("0.###", CultureInfo.InvariantCulture)); }
        public void SetPitch(float pitch) { Pitch = pitch; Record("Pitch " + pitch.ToString("0.###", CultureInfo.InvariantCulture)); }
        public void SetLoop(bool loop) { Loop = loop; Record("Loop " + loop); }
        public void Dispose() { Disposed = true; Record("Dispose"); }
    }
}
