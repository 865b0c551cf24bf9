/// <summary>The piece study in the game scene: a completed picture flies to its map point and the room menu follows.</summary>
public sealed class StudyInGameTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    static GameReference Reference => MainScreenFixture.Reference;

    [Fact]
    public void The_piece_that_completes_a_picture_sends_it_to_the_map_and_the_study_button_leaves_the_room_menu()
    {
        // The setup leaves picture 1402 exactly one piece short of PieceCntMax, so the single
        // AddPieceCnt call after the menu check is the one that releases it and the button can be
        // seen before and after.
        f.StartRevealed(dm =>
        {
            MainScreenFixture.Complete(dm, 2);
            var entry = dm.Collection.Add(1402, true)!;
            while (entry.PieceCnt < entry.PieceCntMax - 1) dm.Collection.AddPieceCnt(1402, 1401, true);
        });
        var dm = MainScreenFixture.Dm;
        var select = Reference.SelectDialog!;
        select.UpdateMenuContents(false);
        Assert.True(select._studyBtn!.Visible);

        var entry = dm.Collection.GetById(1402)!;
        dm.Collection.AddPieceCnt(1402, 1401, true);
        Assert.True(entry.IsRelease);
        var piece = GameResearchFossilPiece.Create(entry.Target!, entry.PieceCntMax, ResearchFossilStatus.RELEASE, null, Reference.RootContents!)!;
        Reference.GetStudyDialog(true)!.Show(piece, true);
        // The record is already released, yet the button must still be there right after Show. It
        // goes only once the eight stepped seconds have let the study play out and the map open.
        Assert.True(select._studyBtn.Visible);
        f.Host.StepFor(8f);
        Assert.True(Reference.MapDialog!.Visible);
        Assert.False(select._studyBtn.Visible);
    }
}
