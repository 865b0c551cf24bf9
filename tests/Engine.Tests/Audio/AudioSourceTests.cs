/*
 * Tests AudioSource against a recording backend in place of a sound device, with time moved only
 * by stepping the host. Each test gets its own host and backend, and checks both what the source
 * reports and what state its output on the backend is in. The two can differ: a source held at
 * pitch 0 still plays while its output is paused. The clip lasts one second, so the stepped
 * seconds can be read as positions in it.
 */
namespace Stratum.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly NullAudioBackend backend = new();
    readonly AudioClip clip = new("beep", new float[22050], 1, 22050); // one second

    public AudioSourceTests()
    {
        host.AudioBackend = backend;
        // Spent here, so that the times the tests step later count in full.
        host.Step(); // the first frame has no length
    }

    public void Dispose() => host.Dispose();

    AudioSource NewSource(bool loop = false)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    [Fact]
    public void PlayPauseUnPauseAndStopReachTheDevice()
    {
        var source = NewSource();
        source.Volume = 0.5f;
        source.Play();
        var output = Assert.Single(backend.Outputs);
        Assert.True(source.IsPlaying);
        Assert.True(output.Audible);
        Assert.Equal(0.5f, output.Volume);

        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(output.Paused);

        source.UnPause();
        Assert.True(source.IsPlaying);
        Assert.True(output.Audible);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.False(output.Playing);
        // The output is created by Play, not with the source, and gets loop, pitch and volume
        // before it starts.
        Assert.Equal(new[] { "beep.Create", "beep.Loop False", "beep.Pitch 1", "beep.Volume 0.5", "beep.Play", "beep.Pause", "beep.Resume", "beep.Stop" }, backend.Calls);
    }

    [Fact]
    public void PitchZeroHoldsPlaybackUntilItRises()
    {
        var source = NewSource();
        source.Play();
        host.StepFor(0.5f);
        source.Pitch = 0f;
        var output = backend.Outputs[0];
        Assert.True(source.IsPlaying);
        Assert.True(output.Paused);

        host.StepFor(3f); // held: the clip does not run out
        Assert.True(source.IsPlaying);

        source.Pitch = 1f;
        Assert.True(output.Audible);
        // Half a second was left when the clip was held. After 0.4 it stands at 0.9 and still
        // plays; 0.2 more takes it past the end. Had the held 3 seconds counted, it would have
        // stopped long before.
        host.StepFor(0.4f);
        Assert.True(source.IsPlaying);
        host.StepFor(0.2f);
        Assert.False(source.IsPlaying);
        Assert.False(output.Playing);
    }

    [Fact]
    public void PausingWhileHeldAndRaisingThePitchStaysPaused()
    {
        var source = NewSource();
        source.Play();
        source.Pitch = 0f;
        source.Pause();
        // Pause and pitch 0 each keep the output paused. Raising the pitch lifts only one of them,
        // so sound returns only with UnPause.
        source.Pitch = 1f;
        Assert.True(backend.Outputs[0].Paused);
        source.UnPause();
        Assert.True(backend.Outputs[0].Audible);
    }

    [Theory]
    [InlineData(false, 1.01f, false)]
    [InlineData(false, 0.9f, true)]
    [InlineData(true, 5.5f, true)]
    public void AClipThatDoesNotLoopStopsAtItsEnd(bool loop, float seconds, bool playing)
    {
        var source = NewSource(loop);
        source.Play();
        host.StepFor(seconds);
        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(playing, backend.Outputs[0].Playing);
    }

    [Fact]
    public void ASwitchedOffSourceDoesNotPlayAndSwitchingOffStopsIt()
    {
        var source = NewSource();
        source.Enabled = false;
        source.Play();
        Assert.False(source.IsPlaying);
        // A refused Play does not even open an output.
        Assert.Empty(backend.Outputs);
        Assert.Contains("AudioSource: 'speaker' is disabled or inactive and cannot play", host.Log.Messages);

        source.Enabled = true;
        source.Play();
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.False(backend.Outputs[0].Playing);

        source.GameObject.SetActive(true);
        source.Play();
        EngineObject.Destroy(source.GameObject);
        // The output is checked a frame after Destroy, not straight after the call.
        host.Step();
        Assert.True(backend.Outputs[0].Disposed);
    }

    [Fact]
    public void WithoutADeviceTheSameHappensSilently()
    {
        // A second host with no backend set; the objects made below belong to it, so it is the one
        // that must be stepped.
        using var silent = new HeadlessHost();
        silent.Step();
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
        Assert.True(source.IsPlaying);
        silent.StepFor(1.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ACopyStartsSilentWithItsOwnVoice()
    {
        var source = NewSource();
        source.Play();
        // Copied while the source is playing, to show that the playing state is not copied along.
        var copy = EngineObject.Instantiate(source);
        Assert.False(copy.IsPlaying);
        copy.Play();
        Assert.Equal(2, backend.Outputs.Count);
        copy.Stop();
        // Stopping the copy must leave the first source's output running.
        Assert.True(backend.Outputs[0].Audible);
    }

    [Fact]
    public void TheHostDisposesItsDevice()
    {
        NewSource().Play();
        // The class's own Dispose runs after this, so the host must accept being disposed twice.
        host.Dispose();
        Assert.True(backend.Outputs[0].Disposed);
        Assert.True(backend.IsDisposed);
    }
}
