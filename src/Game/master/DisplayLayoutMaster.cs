/*
 * Builds a room's standard arrangement of stands as a fresh entity on each call. GetDefaultEntity
 * creates the parent first, because GetCreateEtList reads the room id from it and ties each row to
 * it, then adds the returned rows. Place numbers count within the room, so 4 in room 3 is place
 * 304, and they match the slots priced in DisplayMaster.
 */
using System.Globalization;

/// <summary>The default stand layout of every room, row by row from the lowest. No state.</summary>
public static class DisplayLayoutMaster
{
    public static LayoutCreateEntity GetDefaultEntity(int roomId)
    {
        var et = LayoutCreateEntity.Create(roomId, true);
        et.AddRange(GetCreateEtList(et));
        return et;
    }

    /// <summary>
    /// Only builds the rows; GetDefaultEntity adds them to the parent. Array order is row order,
    /// whatever the place numbers: room 2 starts with place 5.
    /// </summary>
    public static LayoutPartCreateEntity[] GetCreateEtList(LayoutCreateEntity parent)
    {
        // In a row of two, Add1 takes the right stand and Add2 the left.
        LayoutPartCreateEntity Row() => LayoutPartCreateEntity.Create(parent);
        const StandPositionType C = StandPositionType.CENTER, R = StandPositionType.RIGHT, L = StandPositionType.LEFT;
        const StandType T1 = StandType.TYPE_1, T2 = StandType.TYPE_2, T3 = StandType.TYPE_3, T4 = StandType.TYPE_4, T5 = StandType.TYPE_5;
        switch (parent.RoomId)
        {
            case 1:
                return new[]
                {
                    Row().Add1(1, T2, R).Add2(2, T2, L),
                    Row().Add1(3, T2, R).Add2(4, T2, L),
                    Row().Add1(5, T3, R),
                    Row().Add1(6, T3, L),
                };
            case 2:
                return new[]
                {
                    Row().Add1(5, T3, C),
                    Row().Add1(4, T2, R).Add2(3, T2, L),
                    // Place 202 takes a type-1 stand, as the museum's record of it says.
                    Row().Add1(2, T1, R).Add2(1, T2, L),
                    Row().Add1(6, T4, C),
                };
            // These rooms share one layout, so an edit here changes all three.
            case 3:
            case 6:
            case 9:
                return new[]
                {
                    Row().Add1(4, T4, C),
                    Row().Add1(3, T3, C),
                    Row().Add1(1, T2, R).Add2(2, T2, L),
                    Row().Add1(5, T4, C),
                };
            case 4:
                return new[]
                {
                    Row().Add1(5, T3, L),
                    Row().Add1(4, T3, R),
                    Row().Add1(3, T3, L),
                    Row().Add1(1, T2, R).Add2(2, T2, L),
                };
            case 5:
                return new[]
                {
                    Row().Add1(4, T3, R),
                    Row().Add1(3, T3, L),
                    Row().Add1(2, T2, R).Add2(1, T2, L),
                    Row().Add1(5, T4, C),
                };
            case 7:
                return new[] { Row().Add1(1, T5, C) };
            // Differs from room 5 only in place 2: its type-1 stand makes 802 face right although
            // DisplayMaster lists it as left.
            case 8:
                return new[]
                {
                    Row().Add1(4, T3, R),
                    Row().Add1(3, T3, L),
                    Row().Add1(2, T1, R).Add2(1, T2, L),
                    Row().Add1(5, T4, C),
                };
            default:
                // An unknown room, such as 10, is logged but still gets one centred stand, so the
                // layout is not empty.
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "DisplayLayoutMaster.GetCreateEtList: roomId({0})は設定されていません。", parent.RoomId));
                return new[] { Row().Add1(1, T2, C) };
        }
    }
}
