/// <summary>
/// Where a room's partitions stand. As the museum grows display by display, partitions close
/// off the parts of a room that are not open yet; which ones stand, and at which height, follows
/// the room's newest display. Floor partitions close the way to a room until it is released.
/// </summary>
public static partial class MuseumMaster
{
    // A third partition stands this far above the partner it is placed against.
    const float PartnerGap = 42f;

    /// <summary>Hides the floor partition once the room behind it is released; shows it otherwise.</summary>
    public static void UpdatePartitionFloor(GamePartitionFloor pt)
    {
        var floor = DataManager.Instance.Museum.Current?.GetFloor(pt.TargetFloorId);
        if (floor != null && floor.IsRelease) pt.Hide(false);
        else pt.Show(false);
    }

    /// <summary>Shows and places the room's partitions for its newest display slot.</summary>
    public static void SetPartition(GameMuseumRoom floor)
    {
        foreach (var pt in floor.PartitionList) pt.Hide(false);
        int roomId = floor.Id;
        int n = (floor.NewestDisplay?.DisplayId ?? 0) - 100 * roomId;
        switch (roomId)
        {
            case 1:
                UpdateFloorPartitions(floor, 101, 102, 103);
                switch (n)
                {
                    case 1: Place(floor, 1, -76); Place(floor, 2, -160); Place(floor, 3, -118); break;
                    case 2: Place(floor, 1, -76); Place(floor, 2, -76); break;
                    case 3: Place(floor, 1, 8); Place(floor, 2, -76); Place(floor, 3, -34); break;
                    case 4: Place(floor, 1, 8); Place(floor, 2, 8); break;
                    case 5: Place(floor, 1, 86); Place(floor, 2, 86); break;
                }
                break;
            case 4:
                UpdateFloorPartitions(floor, 401, 402, 403);
                switch (n)
                {
                    case 1: Place(floor, 1, 56); Place(floor, 2, 140); Place(floor, 3, 98); break;
                    case 2: Place(floor, 1, 56); Place(floor, 2, 56); break;
                    case 3: Place(floor, 1, -40); Place(floor, 2, -40); break;
                    case 4: Place(floor, 1, -124); Place(floor, 2, -124); break;
                }
                break;
            case 7:
                UpdateFloorPartitions(floor, 701, 702);
                break;
            case 2:
            case 3:
            case 5:
            case 6:
            case 8:
            case 9:
                SetSideRoomPartition(floor, roomId, n);
                break;
        }
    }

    // The side rooms open from the top down: first the upper pair, then the lower pair.
    static void SetSideRoomPartition(GameMuseumRoom floor, int roomId, int n)
    {
        Place(floor, 4, -40);
        Place(floor, 5, -40);
        bool isRoom2 = roomId == 2;
        bool isRightRoom = roomId is 3 or 6 or 9;
        switch (n)
        {
            case 1:
                if (isRightRoom)
                {
                    Place(floor, 1, 104);
                    Place(floor, 2, 20);
                    PlaceAbove(floor, 3, 2, 62);
                }
                else
                {
                    Place(floor, 1, 20);
                    Place(floor, 2, 104);
                    PlaceAbove(floor, 3, 1, 62);
                }
                break;
            case 2:
                PlaceUpperPair(floor);
                break;
            case 3:
                PlaceUpperPair(floor);
                if (isRoom2)
                {
                    Place(floor, 4, -40);
                    Place(floor, 5, -124);
                    PlaceAbove(floor, 6, 5, -82);
                }
                else
                {
                    Place(floor, 4, -124);
                    Place(floor, 5, -124);
                }
                break;
            case 4:
                PlaceUpperPair(floor);
                if (isRoom2)
                {
                    Place(floor, 4, -124);
                    Place(floor, 5, -124);
                }
                else
                {
                    HideLower(floor);
                }
                break;
            case 5:
                if (isRoom2) PlaceUpperPair(floor);
                HideLower(floor);
                break;
            default:
                HideLower(floor);
                break;
        }
    }

    static void UpdateFloorPartitions(GameMuseumRoom floor, params int[] ids)
    {
        foreach (var id in ids)
            if (floor.GetPartition(id) is GamePartitionFloor pt) UpdatePartitionFloor(pt);
    }

    static void PlaceUpperPair(GameMuseumRoom floor)
    {
        Place(floor, 1, 104);
        Place(floor, 2, 104);
    }

    static void HideLower(GameMuseumRoom floor)
    {
        floor.GetPartition(4)?.Hide(false);
        floor.GetPartition(5)?.Hide(false);
    }

    // Placed against its partner once the partner stands; the design height when there is none.
    static void PlaceAbove(GameMuseumRoom floor, int id, int partnerId, float designY)
    {
        var partner = floor.GetPartition(partnerId);
        Place(floor, id, partner != null ? partner.Transform.LocalPosition.Y + PartnerGap : designY);
    }

    static void Place(GameMuseumRoom floor, int id, float y)
    {
        var pt = floor.GetPartition(id);
        if (pt == null) return;
        pt.Show(false);
        var p = pt.Transform.LocalPosition;
        pt.Transform.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}
