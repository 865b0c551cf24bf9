/// <summary>
/// One part in a fossil's design asset: its rarity, where it sits in the assembled fossil and on
/// a single-part stand, its footprint in the rock field, and its weight and charge on single-part stands.
/// </summary>
public class FossilPartMaster
{
    /// <summary>
    /// SetData pairs asset parts with record parts in a single forward pass, so PartList must be in
    /// ascending id and follow the record's order. An asset part that finds no match holds the pass
    /// there, and the parts after it are not copied.
    /// </summary>
    public int Id;
    public int Rare;
    public Vector3 Position;
    /// <summary>
    /// The default has no case in GetDirection and so covers just the part's own cell.
    /// </summary>
    public BlockPattern Pattern = BlockPattern.PATTERN_11;
    public Vector3 Stand1Position;
    public int Stand1RarePer;
    public int Stand1Charge;
    public DevelopStatus DevelopStatus;
    /// <summary>
    /// Null until Create or FossilMaster.Load sets it; Load does so for each part of the asset on
    /// every call.
    /// </summary>
    FossilMaster? _parent;

    public FossilMaster? Parent
    {
        get => _parent;
        set => _parent = value;
    }

    /// <summary>
    /// Links the part to its fossil but does not add it to PartList; AddPart does that, and in turn
    /// does not set the parent.
    /// </summary>
    public static FossilPartMaster Create(int id, FossilMaster parent) => new() { Id = id, _parent = parent };

    /// <summary>The cells a pattern covers, as a tree from the cell holding the part; every damage is 0.</summary>
    public static BlockDirection GetDirection(BlockPattern ptn)
    {
        var c = BlockDirection.Create(0);
        // Makes a separate node for each cell, so a child hung on one neighbour does not appear
        // under another.
        static BlockDirection N() => BlockDirection.Create(0);
        // The first digit of a pattern number is its cell count including the root, and the second
        // only tells shapes apart: PATTERN_41 is the root plus three nodes.
        switch (ptn)
        {
            case BlockPattern.PATTERN_21: c.B = N(); break;
            case BlockPattern.PATTERN_22: c.BR = N(); break;
            case BlockPattern.PATTERN_23: c.BL = N(); break;
            case BlockPattern.PATTERN_31: c.T = N(); c.B = N(); break;
            case BlockPattern.PATTERN_32: c.BR = N(); c.TL = N(); break;
            case BlockPattern.PATTERN_33: c.TR = N(); c.BL = N(); break;
            case BlockPattern.PATTERN_34: c.T = N(); c.BR = N(); break;
            case BlockPattern.PATTERN_35: c.TL = N(); c.BL = N(); break;
            case BlockPattern.PATTERN_36: c.TR = N(); c.BR = N(); break;
            case BlockPattern.PATTERN_37: c.TR = N(); c.TL = N(); break;
            case BlockPattern.PATTERN_38: c.BR = N(); c.BL = N(); break;
            case BlockPattern.PATTERN_39: c.T = N(); c.BL = N(); break;
            case BlockPattern.PATTERN_41: c.B = N(); c.BR = N(); c.BL = N(); break;
            case BlockPattern.PATTERN_42: c.T = N(); c.TR = N(); c.BR = N(); break;
            case BlockPattern.PATTERN_43: c.T = N(); c.TL = N(); c.BL = N(); break;
            case BlockPattern.PATTERN_44: c.BR = N(); c.TL = N(); c.BL = N(); break;
            case BlockPattern.PATTERN_45: c.TR = N(); c.BR = N(); c.BL = N(); break;
            case BlockPattern.PATTERN_51: c.TR = N(); c.BR = N(); c.TL = N(); c.BL = N(); break;
            case BlockPattern.PATTERN_52: c.T = N(); c.B = N(); c.TL = N(); c.BL = N(); break;
            case BlockPattern.PATTERN_53: c.T = N(); c.B = N(); c.TR = N(); c.BR = N(); break;
            case BlockPattern.PATTERN_54: c.T = N(); c.TR = N(); c.TL = N(); c.BL = N(); break;
            case BlockPattern.PATTERN_55: c.T = N(); c.TR = N(); c.BR = N(); c.TL = N(); break;
            // The fifth cell hangs from BL, so BL must be assigned first; assigning it afterwards
            // would replace the node and lose the child.
            case BlockPattern.PATTERN_59: c.T = N(); c.TL = N(); c.BL = N(); c.BL.BL = N(); break;
            case BlockPattern.PATTERN_61: c.T = N(); c.TR = N(); c.BR = N(); c.TL = N(); c.BL = N(); break;
            case BlockPattern.PATTERN_71: c.T = N(); c.B = N(); c.TR = N(); c.BR = N(); c.TL = N(); c.BL = N(); break;
            case BlockPattern.PATTERN_72: c.B = N(); c.TR = N(); c.BR = N(); c.BL = N(); c.BR.TR = N(); c.BL.BL = N(); break;
            // Nine cells: the root, six nodes directly on it and two more under BR.
            case BlockPattern.PATTERN_91:
                c.T = N(); c.B = N(); c.TR = N(); c.BR = N(); c.TL = N(); c.BL = N();
                c.BR.TR = N(); c.BR.BR = N();
                break;
        }
        // A pattern without a case, such as PATTERN_11, returns the root alone, with no error.
        return c;
    }
}
