using Stratum.Engine;

/// <summary>
/// Every button's label reads at the window's 540 x 960: its letters are at least as big as the
/// dialogs' body text, it fits on its face in every language, and it stands out from the face by a
/// contrast of 4.5:1 or more, measured on the colours of the sprites the game generates.
/// </summary>
public sealed class ButtonLabelTests : IDisposable
{
    const double MinContrast = 4.5;
    // One world unit is three pixels of the logical screen and one and a half of the 540 x 960 window.
    const float WindowPixelsPerUnit = 1.5f;

    readonly DialogTour tour = new();

    public void Dispose() => tour.Dispose();

    static GameReference Reference => DialogTour.Reference;

    // Relative luminance of a colour, as the contrast ratio of web accessibility defines it.
    static double Luminance(Color c)
    {
        static double Channel(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
    }

    public static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    static Color Tinted(Color32 texel, Color tint) => new(texel.R / 255f * tint.R, texel.G / 255f * tint.G, texel.B / 255f * tint.B, 1f);

    /// <summary>
    /// The colour a label's letters show against the face: an outline at least one window pixel
    /// wide is what meets the face; a thinner one (text drawn at the screen's own resolution) does
    /// not read, so the letters' own fill counts. Null for a sprite with nothing drawn.
    /// </summary>
    public static Color? LetterColour(SpriteRenderer r)
    {
        var sprite = r.Sprite!;
        var tex = sprite.Texture;
        int x0 = (int)sprite.Rect.X, y0 = (int)sprite.Rect.Y, w = (int)sprite.Rect.Width, h = (int)sprite.Rect.Height;
        bool Opaque(int x, int y) => x >= 0 && y >= 0 && x < w && y < h && tex.GetPixel(x0 + x, y0 + y).A >= 128;
        var edge = new Dictionary<Color32, int>();
        var fill = new Dictionary<Color32, int>();
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var texel = tex.GetPixel(x0 + x, y0 + y);
                if (texel.A < 255) continue;
                var bin = Opaque(x - 1, y) && Opaque(x + 1, y) && Opaque(x, y - 1) && Opaque(x, y + 1) ? fill : edge;
                bin[texel] = bin.GetValueOrDefault(texel) + 1;
            }
        float texelWindowPixels = WindowPixelsPerUnit / sprite.PixelsPerUnit * MathF.Abs(r.Transform.LossyScale.X);
        var counted = texelWindowPixels >= 1f || fill.Count == 0 ? edge : fill;
        if (counted.Count == 0) return null;
        return Tinted(counted.MaxBy(kv => kv.Value).Key, r.Color);
    }

    /// <summary>The colour of a face's middle, where a label sits.</summary>
    public static Color FaceColour(SpriteRenderer face)
    {
        var s = face.Sprite!;
        return Tinted(s.Texture.GetPixel((int)(s.Rect.X + s.Rect.Width / 2f), (int)(s.Rect.Y + s.Rect.Height / 2f)), face.Color);
    }

    static readonly string[] FaceNames = { "Up", "Down", "SelectedUp", "SelectedDown", "Frame", "Body/Ribbon" };

    static WorldButton? OwnerOf(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p.GetComponent<WorldButton>() is { } b) return b;
        return null;
    }

    /// <summary>A button's faces and the renderers of its label's letters (its own, not those of a button inside it).</summary>
    public static IEnumerable<(WorldButton Button, List<SpriteRenderer> Faces, List<SpriteRenderer> Letters)> Buttons(GameObject root)
    {
        foreach (var label in root.GetComponentsInChildren<TermLabel>(true)) label.Init();
        foreach (var btn in root.GetComponentsInChildren<WorldButton>(true))
        {
            var faces = FaceNames.Select(n => btn.Transform.Find(n)?.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>().Where(f => f.Sprite != null).ToList();
            var letters = btn.GetComponentsInChildren<SpriteRenderer>(true)
                .Where(r => r.Sprite != null && OwnerOf(r.Transform) == btn)
                .Where(r => r.GetComponent<TermLabel>() != null || r.GetComponent<WorldTextPart>() != null || r.Sprite!.Name.StartsWith("Text ", StringComparison.Ordinal))
                .ToList();
            if (letters.Count > 0) yield return (btn, faces, letters);
        }
    }

    // The roots whose buttons the tests look at: the main screen, the scene's own dialogs and panels, and every dialog opened in turn.
    IEnumerable<GameObject> EveryScreen()
    {
        yield return MainScreenFixture.Ui.GameObject;
        var r = Reference;
        foreach (var resident in new ObjectBase?[] { r.SelectDialog, r.MapDialog, r.ResearchDialog, r.LightDialog, r.LightItemDialog, r.DebugUI })
            if (resident != null) yield return resident.GameObject;
        foreach (var (name, _) in DialogTour.Dialogs)
        {
            var dialog = tour.Open(name);
            yield return dialog.GameObject;
            tour.Close(dialog);
        }
    }

    [Fact]
    public void Every_label_stands_out_from_its_face_by_at_least_four_and_a_half_to_one()
    {
        tour.Start("en");
        var failures = new List<string>();
        int measured = 0;
        foreach (var root in EveryScreen())
            foreach (var (btn, faces, letters) in Buttons(root))
            {
                // A refused button says so by its grey face; what it offers is read on the enabled one.
                if (!btn.BtnEnable) continue;
                Assert.True(faces.Count > 0, $"'{PlayerInput.PathOf(btn.GameObject)}' has a label but no face");
                foreach (var letter in letters)
                {
                    // A sign beside the face (the plus before a gem button) is read against the dialog, not the face.
                    if (!faces[0].Bounds.Contains2D(new Vector2(letter.Bounds.Center.X, letter.Bounds.Center.Y))) continue;
                    if (LetterColour(letter) is not { } colour) continue;
                    foreach (var face in faces)
                    {
                        measured++;
                        double ratio = Contrast(colour, FaceColour(face));
                        if (ratio < MinContrast) failures.Add($"{PlayerInput.PathOf(letter.GameObject)} on {face.Name}: {ratio:0.00}:1");
                    }
                }
            }
        Assert.True(measured > 100, $"only {measured} labels measured");
        Assert.True(failures.Count == 0, "under 4.5:1:\n" + string.Join("\n", failures.Distinct()));
    }

    [Fact]
    public void The_plus_before_the_item_details_gem_button_reads_on_the_dialogs_paper()
    {
        tour.Start("en");
        var dialog = tour.Open("item detail");
        var plus = dialog.Transform.Find("Frame/Contents/NumPart/GemButton/Plus")!.GetComponentInChildren<WorldTextPart>()!.Renderer!;
        var paper = dialog.Transform.Find("Frame")!.GetComponent<SpriteRenderer>()!;
        Assert.True(Contrast(LetterColour(plus)!.Value, FaceColour(paper)) >= MinContrast);
    }

    [Fact]
    public void The_native_dialogs_buttons_stand_out_from_their_faces()
    {
        tour.Start("en");
        var dialog = NativeDialog.Show("", "Take over?", "Take over", "Cancel", null);
        tour.Host.Step();
        foreach (var button in dialog.Buttons)
        {
            var face = button.GetComponent<UIImage>()!;
            var s = face.Sprite!;
            var middle = Tinted(s.Texture.GetPixel((int)(s.Rect.X + s.Rect.Width / 2f), (int)(s.Rect.Y + s.Rect.Height / 2f)), face.Color);
            Assert.True(Contrast(button.Label!.Color, middle) >= MinContrast, $"{button.Name}: {Contrast(button.Label.Color, middle):0.00}:1");
        }
        dialog.Answer(OSManager.DialogResult.NO);
    }

    [Fact]
    public void Every_text_label_is_as_big_as_the_body_text_and_fits_its_face_in_every_language()
    {
        tour.Start("en");
        var failures = new List<string>();
        var screens = EveryScreen().ToList();
        foreach (var language in GameText.Languages)
        {
            Localization.CurrentLanguage = language;
            foreach (var root in screens.Where(s => !s.IsDestroyed))
                foreach (var (btn, faces, letters) in Buttons(root))
                    foreach (var letter in letters.Where(l => l.GetComponent<WorldTextPart>() == null))
                    {
                        var text = letter.GetComponent<TermLabel>()?.Text ?? letter.Sprite!.Name["Text ".Length..];
                        var size = letter.Sprite!.Size * MathF.Abs(letter.Transform.LossyScale.X);
                        // The same text at the body text's size: the line is as high in any font.
                        var body = TextArt.Line(text, TermLabel.BodySize, Palette.Ink);
                        string at = $"{PlayerInput.PathOf(letter.GameObject)} \"{text}\" ({language})";
                        if (size.Y + 0.01f < body.Size.Y) failures.Add($"{at}: {size.Y:0.0} high, the body text {body.Size.Y:0.0}");
                        if (faces.Count == 0) continue;
                        float faceWidth = faces[0].Bounds.Size.X;
                        if (letter.Bounds.Size.X > faceWidth) failures.Add($"{at}: {letter.Bounds.Size.X:0.0} wide on a face of {faceWidth:0.0}");
                    }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures.Distinct()));
    }
}
