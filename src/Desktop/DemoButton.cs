/*
 * Makes a sprite act as a button by testing each left click against the sprite's bounds in world
 * space. Awake fetches the renderer and builds the chime once, and Update relies on both.
 */
using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>A box that takes the next colour, with a chime, each time it is clicked.</summary>
internal sealed class DemoButton : ScriptBehaviour
{
    static readonly Color[] Colours =
    {
        new(0.32f, 0.62f, 0.56f), new(0.92f, 0.62f, 0.24f), new(0.78f, 0.3f, 0.3f), new(0.5f, 0.42f, 0.74f),
    };

    SpriteRenderer? box;
    AudioClip? chime;
    int colour;

    protected override void Awake()
    {
        box = GetComponent<SpriteRenderer>();
        box!.Color = Colours[0];
        // The second tone starts at 0.09 s, before the first one's 0.12 s are over, so the two run
        // together.
        chime = new Synthesizer(0.35f)
            .Tone(0f, 0.12f, 784f, Waveform.Triangle, new Envelope(0.005f, 0.05f, 0.5f, 0.1f))
            .Tone(0.09f, 0.25f, 1175f, Waveform.Triangle, new Envelope(0.005f, 0.08f, 0.4f, 0.15f))
            .ToClip("Demo chime");
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || Camera.Main is not { } camera) return;
        var world = camera.ScreenToWorldPoint(Input.MousePosition);
        if (!box!.Bounds.Contains2D(new Vector2(world.X, world.Y))) return;
        // Wraps round: with four colours, index 3 goes to (3 + 1) % 4 = 0.
        colour = (colour + 1) % Colours.Length;
        box.Color = Colours[colour];
        SoundLibrary.PlaySound(chime!, 0.8f);
    }
}
