namespace Stratum.Engine;

/// <summary>
/// Fades a part of a canvas as one: every graphic on this object or below it draws with its alpha
/// multiplied by <see cref="Alpha"/> (nested groups multiply). A disabled group does nothing.
/// It changes only what is drawn; raycasts still hit the graphics below it.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float alpha = 1f;

    /// <summary>0 (clear) to 1 (as the graphics are).</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The product of the enabled groups on the object of <paramref name="t"/> and above it.</summary>
    internal static float AlphaAt(Transform t)
    {
        float a = 1f;
        for (var at = t; at != null; at = at.Parent)
        {
            foreach (var c in at.GameObject.Components)
                if (c is CanvasGroup g && g.IsActiveAndEnabled) a *= g.alpha;
        }
        return a;
    }
}
