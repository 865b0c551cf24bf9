/*
 * Checks which pause, focus and quit messages AppLifecycle sends to behaviours as the window loses
 * focus, regains it and closes. A Recorder in the scene adds each message to a static list, and
 * the tests compare the whole list, so order and repeats both count.
 */
using Stratum.Engine;

namespace Stratum.Engine.Tests.Hosting;

public sealed class AppLifecycleTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly AppLifecycle lifecycle;
    static readonly List<string> calls = new();

    public AppLifecycleTests()
    {
        // The list is static and outlives the test instance, so entries of the previous test must
        // go first.
        calls.Clear();
        // The host field is initialised before this body runs, so the game object is created with
        // a host in place.
        new GameObject("app").AddComponent<Recorder>();
        lifecycle = new AppLifecycle(host);
    }

    public void Dispose() => host.Dispose();

    sealed class Recorder : ScriptBehaviour
    {
        protected internal override void OnApplicationPause(bool paused) => calls.Add($"pause({paused})");
        protected internal override void OnApplicationFocus(bool focused) => calls.Add($"focus({focused})");
        protected internal override void OnApplicationQuit() => calls.Add("quit");
    }

    [Fact]
    public void GoingAwayAndComingBackSendEachEventOnceAndFreezeInBetween()
    {
        // The return value tells whether the call changed anything: true for the first loss of
        // focus, false for a repeat, which also sends no message.
        Assert.True(lifecycle.Deactivated());
        Assert.True(lifecycle.IsFrozen);
        Assert.False(lifecycle.Deactivated()); // minimised after losing focus: still one pause
        Assert.True(lifecycle.Activated());
        Assert.False(lifecycle.IsFrozen);
        Assert.False(lifecycle.Activated());
        Assert.Equal(new[] { "pause(True)", "focus(False)", "focus(True)", "pause(False)" }, calls);
    }

    [Fact]
    public void ClosingPausesFirstThenQuitsAndIgnoresEverythingAfter()
    {
        lifecycle.Closing();
        // After quitting, activation is refused and a second Closing adds nothing to the list.
        Assert.False(lifecycle.Activated());
        lifecycle.Closing();
        Assert.Equal(new[] { "pause(True)", "focus(False)", "quit" }, calls);
        Assert.True(lifecycle.HasQuit);
        Assert.True(lifecycle.IsFrozen);
    }

    [Fact]
    public void ClosingWhileAwayDoesNotPauseTwice()
    {
        lifecycle.Deactivated();
        lifecycle.Closing();
        Assert.Equal(new[] { "pause(True)", "focus(False)", "quit" }, calls);
    }

    [Fact]
    public void RunningInTheBackgroundOnlyLosesAndRegainsFocus()
    {
        // With this set, losing focus still counts as a change but sends no pause and does not
        // freeze.
        Application.RunInBackground = true;
        Assert.True(lifecycle.Deactivated());
        Assert.False(lifecycle.IsFrozen);
        Assert.True(lifecycle.Activated());
        lifecycle.Deactivated();
        lifecycle.Closing();
        // Closing sends the pause that was held back, just before quit. Focus is already lost by
        // then, so it is not reported again.
        Assert.Equal(new[] { "focus(False)", "focus(True)", "focus(False)", "pause(True)", "quit" }, calls);
    }
}
