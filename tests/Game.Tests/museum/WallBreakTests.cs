/// <summary>Breakable walls: which pieces are broken at a level, the animated break with its fade and sound, the rooms' walls, and the dust.</summary>
public sealed class WallBreakTests : IDisposable
{
    /// <summary>
    /// Made first, since field initialisers run in textual order: the host exists before the two
    /// materials and before the constructor body.
    /// </summary>
    readonly GameTestHost _t = new();
    readonly Material _fade = new("BreakFadeMat");
    readonly Material _overlay = new("OverlayMat");

    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so every case starts with its
    /// own host and a sound table holding only CleanBreak.
    /// </summary>
    public WallBreakTests()
    {
        _t.Host.AudioBackend = new NullAudioBackend();
        DataManager.Status = DataManagerStatus.SUCCESS;
        _fade.SetColor("_Color", Color.White);
        var clip = new Synthesizer(0.05f).Tone(0f, 0.05f, 440f, Waveform.Sine, Envelope.Flat).ToClip("CleanBreak");
        SoundManager.Instance.Init(new List<BgmEntity>(), new List<SoundEntity> { SoundEntity.Create(SoundType.CleanBreak, clip, 1f) });
    }

    public void Dispose() => _t.Dispose();

    // A group of pieces with those thresholds, each with an intact and a broken sprite, a glow
    // overlay on the broken side and a dust puff; halves can be left out.
    GameMuseumBreak Group(int[] levels, bool withBefore = true, bool withAfter = true)
    {
        var go = new GameObject("Break");
        // Kept inactive while it is assembled, so the fade material and the full part list are in
        // place when SetActive(true) below starts the group. The missing-half test relies on that
        // start: it reads the error line as soon as this method returns.
        go.SetActive(false);
        var group = go.AddComponent<GameMuseumBreak>();
        group._fadeMat = _fade;
        for (int i = 0; i < levels.Length; i++)
        {
            // Numbered from 1; the expected error texts quote this name.
            var pieceGo = new GameObject("Piece" + (i + 1));
            pieceGo.Transform.SetParent(go.Transform, false);
            var part = pieceGo.AddComponent<GameMuseumBreakPart>();
            part._level = levels[i];
            if (withBefore) Child(pieceGo, "Before").AddComponent<SpriteRenderer>().Color = new Color(0.5f, 0.6f, 0.7f, 1f);
            if (withAfter)
            {
                var after = Child(pieceGo, "AFTER");
                // The alpha of 0.9 differs from 1 on purpose: the fade test can then see the
                // colour turn white while the sprite's own alpha is kept.
                after.AddComponent<SpriteRenderer>().Color = new Color(0.8f, 0.7f, 0.6f, 0.9f);
                var glow = Child(after, "Glow").AddComponent<SpriteRenderer>();
                // The glow hangs under the broken sprite but has another material. The fade test
                // expects it alone in OverlayList, with AfterList still holding a single entry.
                glow.SharedMaterial = _overlay;
                glow.Color = Color.White.WithAlpha(0.5f);
            }
            var dust = Child(pieceGo, "Dust");
            dust.AddComponent<SpriteRenderer>();
            dust.AddComponent<GameDust>();
            group._partList.Add(part);
        }
        go.SetActive(true);
        return group;
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    /// <summary>
    /// Tells whether the break sound has started since the last call. Reading also resets: the
    /// audio is stopped and cleared, so a second call gives false unless the sound starts again.
    /// </summary>
    bool Played()
    {
        var e = SoundManager.Instance.GetSoundEntity(SoundType.CleanBreak)!;
        bool played = e.Audio != null;
        e.Audio?.Stop();
        e.Audio = null;
        return played;
    }

    /// <summary>
    /// Writes each piece as its status plus a letter per active half, so "AFTER:ba" is a piece
    /// already counted as broken with both halves still showing, as in mid-fade. Both halves must
    /// exist, or this throws.
    /// </summary>
    static string Looks(GameMuseumBreak group) => string.Join(" ", group.PartList.Select(p =>
        $"{p.Status}:{(p.Before!.GameObject.ActiveSelf ? "b" : "")}{(p.After!.GameObject.ActiveSelf ? "a" : "")}"));

    /// <summary>
    /// With thresholds 1, 3 and 4, level 3 breaks the first two pieces: reaching the threshold is
    /// enough, and 4 is still out of reach.
    /// </summary>
    [Theory]
    [InlineData(0, "BEFORE:b BEFORE:b BEFORE:b")]
    [InlineData(3, "AFTER:a AFTER:a BEFORE:b")]
    [InlineData(4, "AFTER:a AFTER:a AFTER:a")]
    public void A_piece_is_broken_once_the_level_reaches_its_threshold(int level, string looks)
    {
        var group = Group(new[] { 1, 3, 4 });
        Assert.Equal("BEFORE:b BEFORE:b BEFORE:b", Looks(group));
        group.UpdateView(level, false);
        // No frame is stepped before this, so an update without animation must take effect at
        // once.
        Assert.Equal(looks, Looks(group));
        Assert.False(Played());
    }

    [Fact]
    public void Breaking_fades_from_the_intact_look_to_the_broken_one_with_dust_and_one_sound()
    {
        var group = Group(new[] { 1, 3, 4 });
        var part = group.PartList[0];
        var before = part.BeforeList.Single().Renderer;
        var after = part.AfterList.Single().Renderer;
        var glow = part.OverlayList.Single().Renderer;

        group.UpdateView(3, true);
        // This also clears the audio, which lets the later check prove that the repeated update
        // stays silent.
        Assert.True(Played());
        Assert.Equal("AFTER:ba AFTER:ba BEFORE:b", Looks(group));
        // Each piece fades on copies of its own; the broken look starts white and unseen, the glow unseen.
        Assert.NotSame(_fade, before.SharedMaterial);
        Assert.NotSame(before.SharedMaterial, after.SharedMaterial);
        Assert.NotSame(before.SharedMaterial, group.PartList[1].BeforeList.Single().Renderer.SharedMaterial);
        Assert.Equal((0f, 1f), (before.SharedMaterial.GetFloat("_ColorRate"), before.SharedMaterial.GetColor("_Color").A));
        Assert.Equal((1f, 0f), (after.SharedMaterial.GetFloat("_ColorRate"), after.SharedMaterial.GetColor("_Color").A));
        Assert.Equal(new Color(1f, 1f, 1f, 0.9f), after.Color);
        Assert.Equal(0f, glow.Color.A);
        // Dust hides itself when created, so being active here means the break switched it on.
        Assert.All(part.DustList, d => Assert.True(d.GameObject.ActiveSelf));

        // Half way: the intact look is washed out, the broken one in, still washed.
        _t.Host.StepFor(1.02f);
        Assert.Equal((1f, 1f), (before.SharedMaterial.GetFloat("_ColorRate"), after.SharedMaterial.GetColor("_Color").A), new RoundedPair());

        // About 3.6 seconds after the break, the intact half is off and the shared materials and
        // colours are back.
        _t.Host.StepFor(2.6f);
        Assert.Equal("AFTER:a AFTER:a BEFORE:b", Looks(group));
        Assert.Same(Material.DefaultSprite, before.SharedMaterial);
        Assert.Same(Material.DefaultSprite, after.SharedMaterial);
        Assert.Same(_overlay, glow.SharedMaterial);
        Assert.Equal(new Color(0.8f, 0.7f, 0.6f, 0.9f), after.Color);
        Assert.Equal(0.5f, glow.Color.A, 2);

        // Nothing changes: no sound, no fade.
        group.UpdateView(3, true);
        // Asks the piece directly, past the group: it must ignore a status it already has.
        part.UpdateView(MuseumBreakStatus.AFTER, true);
        Assert.False(Played());
        Assert.Same(Material.DefaultSprite, before.SharedMaterial);
    }

    sealed class RoundedPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 0.02f && MathF.Abs(a.Item2 - b.Item2) < 0.02f;
        /// <summary>
        /// A constant, because equal pairs must share a hash and closeness does not chain: 0
        /// matches 0.015 and 0.015 matches 0.03, yet 0 does not match 0.03.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }

    [Fact]
    public void A_piece_without_its_group_refuses_and_a_missing_half_is_reported()
    {
        var lone = new GameObject("Lone").AddComponent<GameMuseumBreakPart>();
        Assert.False(lone.Init());
        Assert.Null(lone.Parent);

        var group = Group(new[] { 1 }, withBefore: false);
        Assert.Contains("GameMuseumBreakPart: Piece1でbeforeが存在していません。", _t.Log.Errors());
        // A missing intact half is reported but does not keep the broken one from showing.
        group.UpdateView(1, false);
        Assert.True(group.PartList[0].After!.GameObject.ActiveSelf);
        Group(new[] { 1 }, withAfter: false);
        Assert.Contains("GameMuseumBreakPart: Piece1でafterが存在していません。", _t.Log.Errors());
    }

    [Fact]
    public void Dust_shown_again_stays_two_seconds_from_the_second_showing()
    {
        var dust = new GameObject("Dust").AddComponent<GameDust>();
        Assert.False(dust.GameObject.ActiveSelf);
        dust.Show(false);
        _t.Host.StepFor(1.5f);
        dust.Show(false);
        // Now 3.4 seconds after the first showing but 1.9 after the second, so a timer left from
        // the first would already have hidden the dust. The next 0.2 seconds pass the two-second
        // mark.
        _t.Host.StepFor(1.9f);
        Assert.True(dust.GameObject.ActiveSelf);
        _t.Host.StepFor(0.2f);
        Assert.False(dust.GameObject.ActiveSelf);
    }
}
