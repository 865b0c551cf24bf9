/// <summary>
/// Checks how a layout slot's facing is shown and edited, from a lone direction button up to the
/// whole layout dialog. The button shows the slot's chosen direction, or its default when that is
/// NONE; a tap writes the new facing into the slot and turns the picture over a short time. The
/// dialog test taps the buttons, closes the dialog and compares the room's layout string before and
/// after.
/// </summary>
public sealed class GameLayoutDialogTests : IDisposable
{
    readonly MainScreenFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Builds a fresh layout with a part of its own, so both directions can be set freely without
    /// touching a room.
    /// </summary>
    static LayoutDisplayCreateEntity Slot(DisplayDirection def, DisplayDirection chosen)
    {
        var layout = LayoutCreateEntity.Create(6, false);
        var part = LayoutPartCreateEntity.Create(layout).Add1(1, StandType.TYPE_2, StandPositionType.CENTER);
        var slot = part.Display1;
        slot.DirectionDef = def;
        slot.Direction = chosen;
        return slot;
    }

    /// <summary>
    /// Head position and both scales flip together, so one tuple tells the facing: (7, 1, 1) is
    /// right and (-7, -1, -1) is left.
    /// </summary>
    static (float HeadX, float HeadScale, float MarkScale) Look(LayoutDirectionButton btn) =>
        (btn._headRdr!.Transform.LocalPosition.X, btn._headRdr.Transform.LocalScale.X, btn._directionRdr!.Transform.LocalScale.X);

    /// <summary>
    /// With LEFT as default and nothing chosen, the head sits at -7 and one tap stores RIGHT. With
    /// both NONE the button looks right, yet a tap stores RIGHT, as there is no facing in force to
    /// reverse.
    /// </summary>
    public static TheoryData<DisplayDirection, DisplayDirection, float, DisplayDirection> DirectionCases => new()
    {
        // Default, chosen, the head's side as shown, and the choice after one tap.
        { DisplayDirection.LEFT, DisplayDirection.NONE, -1f, DisplayDirection.RIGHT },
        { DisplayDirection.RIGHT, DisplayDirection.NONE, 1f, DisplayDirection.LEFT },
        { DisplayDirection.RIGHT, DisplayDirection.LEFT, -1f, DisplayDirection.RIGHT },
        { DisplayDirection.NONE, DisplayDirection.NONE, 1f, DisplayDirection.RIGHT },
    };

    [Theory]
    [MemberData(nameof(DirectionCases))]
    public void A_direction_button_shows_the_facing_in_force_and_a_tap_turns_it_round(DisplayDirection def, DisplayDirection chosen, float side, DisplayDirection afterTap)
    {
        f.Start();
        var btn = LayoutDirectionButton.Build(null, "Dialog2", 1);
        var slot = Slot(def, chosen);
        btn.TargetEntity = slot;
        // Facing nowhere, the button keeps the look it was built with: facing right.
        Assert.Equal((7f * side, side, side), Look(btn));

        btn.OnTap();
        Assert.Equal(afterTap, slot.Direction);
        // The slot changes at the tap but the picture takes time to turn, so its look is read
        // after 0.3 s.
        f.Host.StepFor(0.3f);
        float s = afterTap == DisplayDirection.LEFT ? -1f : 1f;
        Assert.Equal((7f * s, s, s), Look(btn));

        // Two taps come back to the facing shown first, now as the slot's own choice.
        btn.OnTap();
        f.Host.StepFor(0.3f);
        Assert.Equal(afterTap == DisplayDirection.LEFT ? DisplayDirection.RIGHT : DisplayDirection.LEFT, slot.Direction);
        Assert.NotEqual(DisplayDirection.NONE, slot.Direction);
    }

    [Fact]
    public void Closing_drops_the_edited_copy_and_the_room_and_save_keep_their_layout()
    {
        f.StartRevealed();
        var room = DataManager.Instance.Museum.Current!.GetFloor(1)!;
        string before = room.LayoutEntity!.GetDataString();
        var dialog = MainScreenFixture.Reference.GetLayoutDialog(true)!;
        dialog.Show(true);
        f.Host.StepFor(1f);
        var buttons = dialog.GetComponentsInChildren<LayoutDirectionButton>();
        Assert.NotEmpty(buttons);
        foreach (var btn in buttons) btn.OnTap();
        // Read after the taps, so the comparison below covers what closing does.
        int saves = f.Saves;

        dialog.OnClose();
        f.Host.StepFor(1f);
        Assert.Equal(before, room.LayoutEntity.GetDataString());
        Assert.Equal(saves, f.Saves);
        Assert.Null(MainScreenFixture.Reference.GetLayoutDialog(false));
    }
}
