/// <summary>
/// Exercises the view that assembles a fossil picture from its pieces, up to the finished drawing
/// and its flight to the overlay. xUnit makes a new instance for every test case, so the fixture
/// starts fresh and Dispose ends it. A test builds a view, calls UpdateView with the number of
/// pieces held and an animation flag, then moves time on through f.Host. Checks made before a step
/// therefore see the starting values of a fade or flight.
/// </summary>
public sealed class GameFossilPieceTests : IDisposable
{
    const int Rex = 1406;       // 12 pieces
    const int Archelon = 1320;  // 5 pieces
    const int Dracorex = 1414;  // 6 pieces

    readonly FossilFixture f = new();

    public void Dispose() => f.Dispose();

    GameFossilPiece View(int fossilId) => GameFossilPiece.Create(fossilId, f.Root)!;

    /// <summary>
    /// Reads the object's own active flag, so a hidden parent does not count; a missing component
    /// counts as not shown.
    /// </summary>
    static bool Shown(Component? c) => c != null && c.GameObject.ActiveSelf;

    [Fact]
    public void A_new_view_lists_its_pieces_in_order_with_its_own_glowing_material_and_a_hidden_glow()
    {
        var view = View(Rex);
        Assert.Equal(Enumerable.Range(1, 12), view.PartList.Select(p => p.Id));
        Assert.Equal(5, view.GetPart(5)!.Id);
        Assert.Null(view.GetPart(0));
        Assert.Null(view.GetPart(13));
        var total = view.TotalPart!.Renderer!;
        // The view changes colour and glow on its material, so sharing the resource's material
        // would spread those changes to other users of it.
        Assert.NotSame(GameResource.Instance!.ResearchFossilMat, total.SharedMaterial);
        Assert.Equal(GameResearchFossilBase.CLR_RELEASE, total.SharedMaterial.GetColor("_Color"));
        Assert.Equal(0f, total.SharedMaterial.GetFloat("_ColorRate"));
        Assert.False(Shown(view.Light));
        Assert.Equal(1001, view.Light!.Renderer!.SortingOrder);
        Assert.True(view.PartList.All(p => p.Renderer!.SortingOrder > 1001) && total.SortingOrder > 1001);
        Assert.Equal(0, view.Percent);
        Assert.False(view.IsComplete);
    }

    /// <summary>
    /// The share is cut down, not rounded: 5 of 12 is 41.67 and gives 41. Holding 9 of 6 pieces
    /// stops at 100.
    /// </summary>
    [Theory]
    [InlineData(Rex, 0, 0, false)]
    [InlineData(Rex, 5, 41, false)]
    [InlineData(Archelon, 2, 40, false)]
    [InlineData(Dracorex, 6, 100, true)]
    [InlineData(Dracorex, 9, 100, true)]
    public void The_first_pieces_held_show_and_their_share_is_counted_in_whole_percent(int fossilId, int held, int percent, bool complete)
    {
        var view = View(fossilId);
        view.UpdateView(held, false);
        // Once complete, the single drawing replaces the pieces, so the expected state flips to
        // hidden for every id.
        Assert.All(view.PartList, p => Assert.Equal(!complete && p.Id <= held, Shown(p)));
        Assert.Equal(complete, Shown(view.TotalPart));
        Assert.Equal(percent, view.Percent);
        Assert.Equal(complete, view.IsComplete);
    }

    [Fact]
    public void The_last_piece_fades_the_complete_picture_in_over_the_pieces_which_then_go()
    {
        var view = View(Archelon);
        view.UpdateView(4, true);
        view.UpdateView(5, true);
        var total = view.TotalPart!.Renderer!;
        Assert.Equal(0f, total.Color.A);
        Assert.All(view.PartList, p => Assert.True(Shown(p)));
        // The fade lasts longer than 0.3 s and at most 0.6 s; the pieces stay beneath it until it
        // ends.
        f.Host.StepFor(0.3f);
        Assert.InRange(total.Color.A, 0.01f, 0.99f);
        Assert.All(view.PartList, p => Assert.True(Shown(p)));
        f.Host.StepFor(0.3f);
        Assert.Equal(1f, total.Color.A);
        Assert.All(view.PartList, p => Assert.False(Shown(p)));

        // Going back before the fade ends leaves no fade to hide the pieces later.
        view.UpdateView(5, true);
        view.UpdateView(3, true);
        f.Host.StepFor(0.6f);
        Assert.False(Shown(view.TotalPart));
        Assert.Equal(new[] { 1, 2, 3 }, view.PartList.Where(p => Shown(p)).Select(p => p.Id));
    }

    [Fact]
    public void A_picture_without_a_complete_drawing_still_completes()
    {
        var go = new GameObject("Pieces");
        // Kept inactive until the pieces and the view are attached, so code that runs on
        // activation finds the whole tree.
        go.SetActive(false);
        go.Transform.SetParent(f.Root, false);
        for (int i = 1; i <= 3; i++)
        {
            var part = new GameObject($"Piece_{i}");
            part.Transform.SetParent(go.Transform, false);
            part.AddComponent<SpriteRenderer>();
            // Ids run 3, 2, 1 against child order, so the list below is in order only if the view
            // sorts by Id.
            part.AddComponent<GameFossilPiecePart>().Id = 4 - i;
        }
        var view = go.AddComponent<GameFossilPiece>();
        go.SetActive(true);

        Assert.Equal(new[] { 1, 2, 3 }, view.PartList.Select(p => p.Id));
        view.UpdateView(3, true);
        Assert.Null(view.TotalPart);
        Assert.True(view.IsComplete);
        Assert.Equal(100, view.Percent);
        // With no drawing to take over, hiding the pieces would leave an empty picture.
        Assert.All(view.PartList, p => Assert.True(Shown(p)));
    }

    [Fact]
    public void A_complete_picture_flies_glowing_to_its_point_for_at_least_a_fifth_of_a_second_then_goes()
    {
        var view = View(Dracorex);
        view.UpdateView(6, false);
        var mat = view.TotalPart!.Renderer!.SharedMaterial;
        var target = new Vector3(60f, -80f, 0f);

        // The 0.05 s asked for is raised to 0.2 s, so the view has arrived after 0.21 s; the glow
        // then sinks before the view is destroyed.
        view.RunOverlay(target, 0.05f);
        Assert.Same(f.Reference.OverlayTf, view.Transform.Parent);
        Assert.Equal(new[] { SoundType.FossilMove }, f.Played());
        f.Host.StepFor(0.21f);
        Assert.Equal(target.X, view.Transform.Position.X, 2);
        Assert.Equal(target.Y, view.Transform.Position.Y, 2);
        Assert.Equal(1f, mat.GetFloat("_ColorRate"), 2);
        Assert.Equal(1f, view.TotalPart.Renderer!.Color.A);
        f.Host.StepFor(0.5f);
        Assert.False(view.IsDestroyed);
        Assert.InRange(mat.GetFloat("_ColorRate"), 0f, 0.99f);
        f.Host.StepFor(0.3f);
        Assert.True(view.IsDestroyed);
    }
}
