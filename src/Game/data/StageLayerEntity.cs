/// <summary>
/// One layer of a dig stage: how many harder blocks (kinds 2 to 4) and rocks (kinds 1 and 2) it
/// holds, each a range drawn anew on every read. All other cells are plain blocks.
/// </summary>
public class StageLayerEntity
{
    public int Idx;
    readonly IntValue _block2Cnt = Range();
    readonly IntValue _block3Cnt = Range();
    readonly IntValue _block4Cnt = Range();
    readonly IntValue _rock1Cnt = Range();
    readonly IntValue _rock2Cnt = Range();

    static IntValue Range()
    {
        var v = IntValue.Create(0);
        v.Clamp(0, 0);
        return v;
    }

    public static StageLayerEntity Create(int idx) => new() { Idx = idx };

    public StageLayerEntity SetRock1(int min, int max) => Set(_rock1Cnt, min, max);
    public StageLayerEntity SetRock2(int min, int max) => Set(_rock2Cnt, min, max);
    public StageLayerEntity SetBlock2(int min, int max) => Set(_block2Cnt, min, max);
    public StageLayerEntity SetBlock3(int min, int max) => Set(_block3Cnt, min, max);
    public StageLayerEntity SetBlock4(int min, int max) => Set(_block4Cnt, min, max);

    StageLayerEntity Set(IntValue range, int min, int max)
    {
        range.Clamp(min, max);
        return this;
    }

    public int Rock1Cnt => Draw(_rock1Cnt);
    public int Rock2Cnt => Draw(_rock2Cnt);
    public int Block2Cnt => Draw(_block2Cnt);
    public int Block3Cnt => Draw(_block3Cnt);
    public int Block4Cnt => Draw(_block4Cnt);

    static int Draw(IntValue range) => Utils.GetRandom(range.Min, range.Max);
}
