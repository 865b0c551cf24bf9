using System.Globalization;
using System.Text;

/// <summary>
/// A layout aid for screens built with the engine's UI: each tap logs the pointer in the local
/// space of a chosen panel, every tappable UI element under it (one whose object takes clicks)
/// with its position and distance, and the name of the nearest. It changes nothing in the game;
/// whoever lays out a screen binds <see cref="OnTap"/> to a tap.
/// </summary>
public class MakeControl : ScriptBehaviour
{
    RectTransform? _tf;

    /// <summary>The panel whose local space the probe reports in.</summary>
    public RectTransform? Panel
    {
        get => _tf;
        set => _tf = value;
    }

    public void OnTap()
    {
        if (_tf == null || Camera.Main is not { } camera) return;
        var mouse = Input.MousePosition;
        var hits = UIRaycast.RaycastAll(new Vector2(mouse.X, mouse.Y));
        var viewport = camera.ScreenToViewportPoint(mouse);
        var p = Local(new Vector3(viewport.X * Screen.Width, viewport.Y * Screen.Height, 0f));

        var text = new StringBuilder("mouse: ").Append(Format(p)).Append('\n');
        GameObject? nearest = null;
        float nearestDistance = 0f;
        foreach (var hit in hits)
        {
            var go = hit.GameObject;
            if (go.GetComponent<IPointerClickHandler>() == null) continue;
            var q = Local(go.Transform.Position) + new Vector2(0f, 2f);
            float d = Vector2.Distance(p, q);
            text.Append(CultureInfo.InvariantCulture, $"{go.Name}: {Format(q)}/{d.ToString(CultureInfo.InvariantCulture)}, ");
            // Of equal distances the earlier hit stays.
            if (nearest == null || d < nearestDistance)
            {
                nearest = go;
                nearestDistance = d;
            }
        }
        if (nearest != null) text.Append('◆').Append(nearest.Name);
        Debug.Log(text.ToString());
    }

    Vector2 Local(Vector3 world)
    {
        var local = _tf!.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    static string Format(Vector2 v) => v.ToString("G", CultureInfo.InvariantCulture);
}
