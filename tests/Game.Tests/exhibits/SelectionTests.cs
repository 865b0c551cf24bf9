/// <summary>The selection buttons over displays and the status dialog's carousel of fossils, on a loaded game.</summary>
public class SelectionTests : IDisposable
{
    readonly FossilFixture f = new();

    public void Dispose() => f.Dispose();

    static MuseumData Museum => FossilFixture.Museum;

    /// <summary>
    /// The carousel switches an OK button on and off, so one is attached by hand and its state can
    /// be read after Show.
    /// </summary>
    GameSelectControl Carousel()
    {
        var ctl = GameSelectControl.Build(f.Root);
        ctl._okBtn = WorldButton.Build<WorldButton>(f.Root, "Ok", ButtonColor.ORANGE, null, null, nameof(SortingLayerName.DisplayStatusDialog), 5);
        return ctl;
    }

    // The fossils the display can take, in the order the carousel counts them.
    static List<OwnData<FossilData>> Equippable(DisplayData dt) => Museum.Fossil.List.Where(dt.CanEquip).ToList();

    [Fact]
    public void Without_a_fossil_to_offer_only_the_add_entry_is_listed_and_it_can_be_confirmed()
    {
        var dt = FossilFixture.Display(StandType.TYPE_4);
        Assert.Empty(Equippable(dt));
        var ctl = Carousel();
        // The add entry carries no data and is not counted: List holds one entry while ListCount
        // is 0.
        ctl.Show(dt, SelectFilter.NONE, false);
        Assert.Single(ctl.List);
        Assert.Null(ctl.SelectedEntity!.Data);
        Assert.Equal(0, ctl.ListCount);
        Assert.True(Museum.GetFossilLengthMax(StandType.TYPE_4) > 0);
        Assert.True(ctl._okBtn!.BtnEnable);
        Assert.Equal(Constants.CLR_NEW, ctl._addPart!._selectInfoTxt!.Color);
        // With a single entry both directions report false, and the selection has to stay where it
        // was.
        Assert.False(ctl.Next(false));
        Assert.False(ctl.Perv(false));
        Assert.Same(ctl.List[0], ctl.SelectedEntity);
    }

    [Fact]
    public void The_favourite_filter_lists_favourites_under_their_place_in_the_full_list()
    {
        var dt = FossilFixture.Display(StandType.TYPE_2);
        // The fossil already on display is not offered again, so the full list is made up of the
        // others.
        dt.Own = FossilFixture.Own(1205, 1);
        foreach (int id in new[] { 1202, 1203, 1204 }) FossilFixture.Own(id, 1);
        var all = Equippable(dt);
        Assert.DoesNotContain(all, o => o.Target!.Id == 1205);
        // The last fossil is made the favourite so that its place in the full list differs from
        // its place in the filtered one, provided the list holds more than one.
        var fav = all.Last();
        fav.Target!.IsFavorite = true;

        var ctl = Carousel();
        ctl.Show(dt, SelectFilter.STANDARD, false);
        // The extra entry is the add entry at index 0, which is why the fossils are compared from
        // index 1.
        Assert.Equal(all.Count + 1, ctl.List.Count);
        Assert.Equal(all.Select(o => o.Target!.Id), ctl.List.Skip(1).Select(e => e.Data!.Target!.Id));
        // With a filter the first fossil is centred.
        Assert.Same(ctl.List[1], ctl.SelectedEntity);
        // The strip moves instead of the parts: the first fossil sits 120 to the right of the add
        // entry, so the contents shift by -120 to centre it.
        Assert.Equal(-120f, ctl._scrollContents!.Transform.LocalPosition.X);

        ctl.OnFilterFavorite();
        Assert.Equal(2, ctl.List.Count);
        Assert.Same(fav, ctl.SelectedEntity!.Data);
        // Id and count still refer to the full list: filtering leaves one fossil, but its label
        // keeps the number it had before.
        Assert.Equal(all.Count, ctl.SelectedEntity.Id);
        Assert.Equal(all.Count, ctl.ListCount);
        Assert.Equal($"{all.Count}/{Museum.GetFossilLengthMax(StandType.TYPE_2)}", ctl.SelectedEntity.Part!._selectInfoTxt!.Text);
        Assert.True(ctl._okBtn!.BtnEnable);
        Assert.False(ctl.Next(false));
    }

    [Fact]
    public void Paging_walks_the_strip_to_its_ends_and_makes_parts_on_the_way()
    {
        var dt = FossilFixture.Display(StandType.TYPE_2);
        foreach (int id in new[] { 1202, 1203, 1204, 1205, 1206, 1207 }) FossilFixture.Own(id, 1);
        var ctl = Carousel();
        ctl.Show(dt, SelectFilter.NONE, false);
        int n = ctl.List.Count;
        // Parts are made only near the selection: at the start the add entry and the next two have
        // one, the fourth does not. Code that reads Part has to allow for null.
        Assert.Equal(new[] { true, true, true, false }, ctl.List.Take(4).Select(e => e.Part != null));
        int steps = 0;
        while (ctl.Next(false)) steps++;
        // From the first of n entries, n - 1 steps succeed before Next reports the end.
        Assert.Equal(n - 1, steps);
        Assert.Same(ctl.List[^1], ctl.SelectedEntity);
        Assert.All(ctl.List, e => Assert.NotNull(e.Part));
        // The strip's offset is the selected part's X with its sign turned, which brings that part
        // to the middle.
        Assert.Equal(-ctl.SelectedEntity!.Part!.Transform.LocalPosition.X, ctl._scrollContents!.Transform.LocalPosition.X);
        while (ctl.Perv(false)) steps--;
        // The same counter runs back down, so zero means that as many steps back as forward were
        // possible.
        Assert.Equal(0, steps);
        Assert.Equal(0f, ctl._scrollContents.Transform.LocalPosition.X);

        // Hiding is animated, so the list is checked only after 0.7 seconds. Clearing it must not
        // destroy the add part, which belongs to the control and not to a single showing.
        ctl.Hide(true, true);
        f.Host.StepFor(0.7f);
        Assert.Empty(ctl.List);
        Assert.False(ctl.GameObject.ActiveSelf);
        Assert.False(ctl._addPart!.IsDestroyed);
    }

    /// <summary>
    /// Types 3 and 7 show different ghost sprites, and the number in the sprite's name is not
    /// always the type's own.
    /// </summary>
    [Theory]
    [InlineData(3, "game_stand_1_3")]
    [InlineData(7, "game_stand_1_2")]
    public void An_add_button_breathes_the_ghost_of_the_stand_to_be_made(int type, string ghost)
    {
        var dt = DisplayData.Create(109, 1, (StandType)type, Museum);
        var btn = GameSelectButton.Create(f.Root)!;
        // The data is set before Show, because whether the display still lacks its stand decides
        // between ADD and SELECT.
        btn.Data = dt;
        btn.Show(true);
        f.Host.StepFor(0.5f);
        Assert.Equal(SelectButtonType.ADD, btn.Type);
        Assert.Equal(ghost, btn._standRdr!.Renderer!.Sprite!.Name);
        // The ghost's alpha keeps changing, so the check accepts a range instead of one value at
        // this moment.
        Assert.InRange(btn._standRdr.Renderer.Color.A, 0.2f, 0.5f);
        Assert.True(btn._addRdr!.Visible);
        Assert.False(btn._researchRdr!.Visible);

        // A button frees only the faces it fetched: one made later still starts with the template's.
        var later = GameSelectButton.Create(f.Root)!;
        var face = later.Transform.Find("Up")!.GetComponent<SpriteRenderer>()!.Sprite!;
        Assert.False(face.IsDestroyed);

        // Making the stand changes the data; AnimShow then has the button swap the ghost and plus
        // sign for its selecting look.
        dt.MakeStand();
        btn.AnimShow();
        Assert.Equal(SelectButtonType.SELECT, btn.Type);
        Assert.False(btn._standRdr.Visible);
        Assert.True(btn._researchRdr.Visible);
    }
}
