/*
 * Plays the show once, as a single coroutine of waits and taps that Start launches on the museum
 * found on the driver's own object. Run lights a display, fills _buttons with light buttons and
 * taps them, then empties the list and refills it with selection buttons, which it hides before
 * building the layout editor. It all hangs on room 1: without that room the run ends after the
 * first half second.
 */
using System.Collections;
using System.Numerics;
using Stratum.Engine;

namespace Stratum.Desktop;

/// <summary>
/// Runs the exhibits scene: the light item on the hall's display 103, light buttons (one tapped
/// every second, the room's recolouring the hall), then selection buttons, then the layout editor
/// adding rows one by one at taps on its stand buttons, and a direction button tapped.
/// </summary>
internal sealed class ExhibitsDriver : ScriptBehaviour
{
    const int LitDisplayId = 103;

    GameMuseum? _museum;
    readonly List<WorldButton> _buttons = new();

    protected override void Start()
    {
        _museum = GetComponent<GameMuseum>();
        StartCoroutine(Run());
    }

    GameMuseumRoom? Hall => _museum?.GetRoom(1);

    // The layout dialog's frame, standing in for the dialog around the editor.
    static Transform Panel(Transform parent, Vector2 size)
    {
        var go = new GameObject("LayoutPanel");
        go.Transform.SetParent(parent, false);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = ShellArt.Load(ShellArt.DialogFrame);
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = size;
        r.SortingLayerName = nameof(SortingLayerName.Dialog);
        return go.Transform;
    }

    IEnumerator Run()
    {
        yield return new WaitForSeconds(0.5f);
        var room = Hall;
        if (room == null) yield break;

        var player = DataManager.Instance.Player;
        // RunLightItem takes no arguments, so the time left and the lit display go into the
        // player's data before the call.
        player.LightSecLeft.Value = GameLightItemButton.LightSec;
        player.LightDispId.Value = LitDisplayId;
        _museum!.RunLightItem();

        // A display without data compares as null, not true, and is skipped, which is why Data
        // needs no check inside the loop.
        foreach (var display in room.DisplayList.Where(d => d.Data?.GetIsComplete() == true))
        {
            var btn = GameLightButton.Create(room.BtnContainer ?? room.Transform)!;
            btn.Transform.Position = display.Transform.Position + new Vector3(0f, -40f, 0f);
            btn.Target = display;
            btn.UpdateView(display.Data!.ColorId.Value, false);
            btn.Show(true);
            _buttons.Add(btn);
        }
        // Added last and with no target. It also keeps the list from being empty, so the modulo
        // below can't divide by zero.
        var roomBtn = GameLightButton.Create(room.BtnContainer ?? room.Transform)!;
        roomBtn.Transform.Position = room.Transform.Position + new Vector3(0f, 150f, 0f);
        roomBtn.UpdateView(room.Data?.ColorId.Value ?? 1, false);
        roomBtn.Show(true);
        _buttons.Add(roomBtn);

        // Five taps that wrap around the list: with two complete displays it holds three buttons,
        // tapped 0, 1, 2, 0, 1, so the room's button gets one tap. With five or more complete
        // displays the room's button is not reached.
        for (int i = 0; i < 5; i++)
        {
            yield return new WaitForSeconds(1f);
            if (_buttons[i % _buttons.Count] is GameLightButton lb)
            {
                yield return SandboxTap.TapWhenShown(lb);
                // The room's button has no target: the light dialog recolours the room itself.
                if (lb == roomBtn) room.UpdateColor(lb.ColorId, true);
            }
        }
        room.UpdateColor(3, true);
        yield return new WaitForSeconds(2f);

        // The list is reused, so it must be cleared here or the later Hide loop would also run
        // over the removed light buttons.
        foreach (var b in _buttons) b.Remove();
        _buttons.Clear();
        foreach (var display in room.DisplayList)
        {
            var btn = GameSelectButton.Create(room.BtnContainer ?? room.Transform)!;
            btn.Transform.Position = display.Transform.Position + new Vector3(0f, 30f, 0f);
            btn.Data = display.Data;
            btn.Show(true);
            _buttons.Add(btn);
        }
        yield return new WaitForSeconds(5f);

        foreach (var b in _buttons) b.Hide(true);
        var editor = GameLayout.Build(Panel(room.Transform, new Vector2(210f, 320f)));
        editor.Transform.LocalPosition = new Vector3(0f, -20f, 0f);
        editor.InitEntity(LayoutCreateEntity.Create(room.Id, false), true);
        foreach (var add in new[] { editor._stand3Btn, editor._stand1Btn, editor._stand2Btn, editor._stand4Btn })
        {
            yield return new WaitForSeconds(0.8f);
            yield return SandboxTap.TapWhenShown(add);
        }
        yield return new WaitForSeconds(0.8f);
        // Taps the last row's button; the count check matters because [^1] throws on an empty
        // list.
        if (editor.PartList.Count > 0) yield return SandboxTap.TapWhenShown(editor.PartList[^1].RightButton);
    }
}
