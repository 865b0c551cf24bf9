/// <summary>
/// Extension helpers that nearly every object of the game calls: one-axis setters, alpha and
/// colour, rich-text wrappers, the release of run-time sprites, text fitting and the list shuffle.
/// </summary>
public static class ClassEx
{
    // ---- One-axis setters: the other two components stay ----

    public static void PositionX(this Transform self, float x) { var p = self.Position; p.X = x; self.Position = p; }
    public static void PositionY(this Transform self, float y) { var p = self.Position; p.Y = y; self.Position = p; }
    public static void PositionZ(this Transform self, float z) { var p = self.Position; p.Z = z; self.Position = p; }

    public static void LocalPositionX(this Transform self, float x) { var p = self.LocalPosition; p.X = x; self.LocalPosition = p; }
    public static void LocalPositionY(this Transform self, float y) { var p = self.LocalPosition; p.Y = y; self.LocalPosition = p; }
    public static void LocalPositionZ(this Transform self, float z) { var p = self.LocalPosition; p.Z = z; self.LocalPosition = p; }

    public static void ScaleX(this Transform self, float x) { var s = self.LocalScale; s.X = x; self.LocalScale = s; }
    public static void ScaleY(this Transform self, float y) { var s = self.LocalScale; s.Y = y; self.LocalScale = s; }
    public static void ScaleZ(this Transform self, float z) { var s = self.LocalScale; s.Z = z; self.LocalScale = s; }

    public static void AnchoredPositionX(this RectTransform self, float x) { var p = self.AnchoredPosition3D; p.X = x; self.AnchoredPosition3D = p; }
    public static void AnchoredPositionY(this RectTransform self, float y) { var p = self.AnchoredPosition3D; p.Y = y; self.AnchoredPosition3D = p; }
    public static void AnchoredPositionZ(this RectTransform self, float z) { var p = self.AnchoredPosition3D; p.Z = z; self.AnchoredPosition3D = p; }

    // ---- Alpha ----

    public static void Alpha(this UIImage self, float a) => self.Color = self.Color.WithAlpha(a);

    public static void Alpha(this SpriteRenderer self, float a) => self.Color = self.Color.WithAlpha(a);

    public static void Alpha(this IEnumerable<SpriteRenderer> self, float a)
    {
        foreach (var r in self) r.Alpha(a);
    }

    // ---- Rich text ----

    public static string Color(this string self, Color clr) => Utils.GetColorString(self, clr);

    public static string Size(this string self, int size) => Utils.GetSizeString(self, size);

    /// <summary>The colour tag inside the size tag.</summary>
    public static string ColorSize(this string self, Color clr, int size) => self.Color(clr).Size(size);

    /// <summary>Squeezes the active texts below the rectangle so each keeps a margin of 8 units; texts are never stretched.</summary>
    public static void FitChildrenText(this RectTransform self)
    {
        float w = self.SizeDelta.X;
        foreach (var text in self.GetComponentsInChildren<UIText>())
        {
            text.Transform.ScaleX(1f);
            if (text.PreferredWidth > w - 8f) text.Transform.ScaleX((w - 8f) / text.PreferredWidth);
        }
    }

    /// <summary>How many functions the callback holds; 0 when there is none.</summary>
    public static int GetLength(this Delegate? self) => self?.GetInvocationList().Length ?? 0;

    // ---- Sprite release: only sprites made at run time (negative ids) are destroyed ----

    static bool IsRuntime(Sprite? sprite) => sprite != null && !sprite.IsDestroyed && sprite.InstanceId < 0;

    public static void DestroySprite(this UIImage self)
    {
        if (IsRuntime(self.Sprite)) EngineObject.Destroy(self.Sprite);
        self.Sprite = null;
    }

    public static void DestroySprite(this SpriteRenderer? self)
    {
        if (self == null || self.IsDestroyed) return;
        if (IsRuntime(self.Sprite)) EngineObject.Destroy(self.Sprite);
        self.Sprite = null;
    }

    /// <summary>Releases the sprites of every renderer on the object and its active descendants.</summary>
    public static void DestroySprites(this Component self)
    {
        foreach (var r in self.GetComponentsInChildren<SpriteRenderer>()) r.DestroySprite();
    }

    // ---- Shuffle ----

    /// <summary>
    /// Reorders the list in place as one single cycle, so every element of a list of two or more
    /// leaves its place. Lists of three or fewer keep their order in half of the calls, which gives
    /// a two-element list either order with equal chance. Uses a generator of its own, seeded from
    /// the clock, apart from the shared one.
    /// </summary>
    public static void Shuffle<T>(this IList<T> self)
    {
        if (self.Count <= 3 && Utils.GetRandomBool()) return;
        var rng = new Random((int)(Clock.UtcNow.Ticks % 10_000));
        for (int i = self.Count - 1; i >= 0; i--)
        {
            int j = i == 0 ? 0 : rng.Next(0, i);
            (self[i], self[j]) = (self[j], self[i]);
        }
    }
}
