/// <summary>
/// Checks the label that names a fossil's group: its text, its colour and its fit on the plate
/// behind it. Each test instantiates the label from its template, passes a fossil or null to
/// UpdateView and reads the renderer and text it changed. Tests call UpdateView repeatedly on one
/// label to show that nothing lingers from the previous fossil.
/// </summary>
public sealed class GameGroupTextTests : IDisposable
{
    readonly TextFixture f = new("ja");

    public void Dispose() => f.Dispose();

    GameGroupText Label() => EngineObject.Instantiate(Resources.Load<GameGroupText>(GameGroupText.TemplatePath)!);

    static FossilData Fossil(FossilGroup group, int ownPercent)
    {
        var dt = FossilData.Create(1101)!;
        dt.SetData(group, 1, StandType.TYPE_1, StandKind.STANDARD, DisplayDirection.RIGHT, Vector3.Zero, Vector3.Zero,
            10, StageEntity.Create(100, 7, 5, 1, 80), new List<StagePieceEntity>(), false);
        // Written after SetData, so the percentage under test is the one that stands.
        dt.OwnPercent = ownPercent;
        return dt;
    }

    [Fact]
    public void An_owned_fossil_shows_its_group_in_the_group_colour()
    {
        var label = Label();
        var dt = Fossil(FossilGroup.THEROPODA, 100);

        label.UpdateView(dt);

        Assert.Equal(dt.GroupColor, label._groupRdr!.Color);
        Assert.Equal(dt.GroupColor, label._groupTxt!.Color);
        Assert.Equal(dt.GroupName, label._groupTxt.Text);
        // Counts the glyphs drawn too, so a correct string with missing characters still fails.
        Assert.Equal(dt.GroupName.Length, TextFixture.Shown(label._groupTxt).Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_fossil_or_one_not_owned_at_all_shows_question_marks_on_light_grey(bool withFossil)
    {
        var label = Label();
        // Gives the label a group colour and name first, so stale ones would show up.
        label.UpdateView(Fossil(FossilGroup.THEROPODA, 100));

        label.UpdateView(withFossil ? Fossil(FossilGroup.THEROPODA, 0) : null);

        var grey = new Color(0.8f, 0.8f, 0.8f, 1f);
        Assert.Equal(grey, label._groupRdr!.Color);
        Assert.Equal(grey, label._groupTxt!.Color);
        Assert.Equal("????", label._groupTxt.DebugText);
        Assert.Equal(100, label._groupTxt.ReleasePercent);
    }

    [Fact]
    public void A_long_group_name_is_squeezed_onto_the_plate_and_a_short_one_is_not()
    {
        TextFixture.Language = "en";
        var label = Label();

        label.UpdateView(Fossil(FossilGroup.MARGINOCEPHALIA, 100));
        // The drawn width is the unscaled width times the scale. It must leave 6 units of the
        // plate free, with 0.001 for rounding.
        var squeezed = label._groupTxt!.LocalBounds.Width * label._groupTxt.Transform.LocalScale.X;
        Assert.True(label._groupTxt.Transform.LocalScale.X < 1f);
        Assert.True(squeezed <= label._groupRdr!.Size.X - 6f + 1e-3f, $"label {squeezed} wide on a {label._groupRdr.Size.X} plate");

        // The same label is reused, so the earlier squeeze has to be undone.
        label.UpdateView(Fossil(FossilGroup.THEROPODA, 100));
        Assert.Equal(1f, label._groupTxt.Transform.LocalScale.X);
    }
}
