/*
 * Checks that a settled frame allocates no managed memory on the thread that runs it. The test
 * builds a scene with scripts, coroutines, colliders, animators, sprites, UI and looping music,
 * and runs it for 30 frames to warm up. It then collects garbage and compares the thread's
 * allocation counter before and after 120 frames, each made of a pointer move, a step and a draw
 * list.
 */
using System.Collections;

namespace Stratum.Engine.Tests.Hosting;

public sealed class FrameAllocationTests : IDisposable
{
    readonly HeadlessHost host = new(captureLog: false);

    public void Dispose() => host.Dispose();

    sealed class Walker : ScriptBehaviour
    {
        protected override void Update()
        {
            var p = Transform.LocalPosition;
            p.X += Time.DeltaTime;
            Transform.LocalPosition = p;
        }

        protected override void LateUpdate() { }

        public IEnumerator Blink()
        {
            // One wait object serves all rounds of the loop; creating one per yield would itself
            // allocate during the measured frames.
            var wait = new WaitForSeconds(0.25f);
            while (true) yield return wait;
        }

        public IEnumerator EveryFrame()
        {
            while (true) yield return null;
        }
    }

    [Fact]
    public void ASteadyFrameAndItsDrawListAllocateNothing()
    {
        host.AudioBackend = new NullAudioBackend();
        var clip = new Synthesizer(5f).Tone(0f, 5f, 220f, Waveform.Sine, Envelope.Flat).ToClip("hum");
        // Looping keeps the music playing through the warm-up and the measured frames, so audio
        // work is part of the count.
        SoundLibrary.PlayMusic(clip, 1f, loop: true, persist: true, fadeIn: 0f, fadeOut: 0f);
        var sprite = Sprite.Create(new Texture2D(8, 8), new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f), 1f);
        var controller = new RuntimeAnimatorController("walk");
        controller.AddState("Walk", new AnimationClip("walk", 1f, loop: true)
            .AddLocalScale("", new Keyframe<Vector3>(0f, Vector3.One), new Keyframe<Vector3>(1f, Vector3.One * 2)));
        for (int i = 0; i < 50; i++)
        {
            var go = new GameObject("w" + i);
            var w = go.AddComponent<Walker>();
            // Even indexes wait on a timer and odd ones resume each frame, which gives 25 walkers
            // to each kind of coroutine.
            w.StartCoroutine(i % 2 == 0 ? w.Blink() : w.EveryFrame());
            go.AddComponent<BoxCollider2D>();
            go.AddComponent<Animator>().RuntimeAnimatorController = controller;
            go.AddComponent<SpriteRenderer>().Sprite = sprite;
        }
        new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().OrthographicSize = 320f;
        var canvas = new GameObject("canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        var panel = new GameObject("panel", typeof(RectTransform));
        panel.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        panel.AddComponent<UIImage>();
        var label = new GameObject("label", typeof(RectTransform));
        label.Transform.SetParent(panel.Transform, worldPositionStays: false);
        label.AddComponent<UIText>().Text = "Visitors 12";
        // One-time costs, such as compiling methods and growing buffers, should fall in these
        // frames. The pointer moves here too, so that its path is warm as well.
        for (int i = 0; i < 30; i++)
        {
            host.PointerMove(new Vector2(i, 200));
            host.Step();
        }
        // The draw list is built once ahead of the count for the same reason.
        host.BuildDrawList();
        // A collection another thread sets off would count the rest of this thread's allocation
        // buffer as allocated; starting from an empty buffer keeps the count exact.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // The counter covers the current thread alone, so allocations made on other threads do not
        // show up in the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            // The x position runs from 100 to 219, so each measured frame has a real move to
            // handle.
            host.PointerMove(new Vector2(100 + i, 200));
            host.Step();
            host.BuildDrawList();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The limit is exactly zero: a single small object in any of the 120 frames fails the
        // test.
        Assert.Equal(0, allocated);
    }
}
