/// <summary>A small record with one value of every kind, keyed like the game's records.</summary>
public sealed class SampleRecord : Data
{
    public readonly IntValue Level;
    public readonly LongValue Amount;
    public readonly FloatValue Volume;
    public readonly BoolValue Flag;
    public readonly StringValue Name;
    public readonly DatetimeValue Date;
    public readonly EnumValue<InformationType> Kind;
    public readonly IntValue SecurityId;

    public SampleRecord()
    {
        // Passing _dtCtl ties a value to the controller that Save and Load go through, and the
        // name ends its key: Level becomes rec_1_Level after InitData("rec", "pw", 1). Tests rely
        // on the defaults, such as 1 here and 0.5 for Volume, to see that a load without stored
        // keys changes nothing.
        Level = IntValue.CreateData(1, "Level", _dtCtl);
        Amount = LongValue.CreateData(0, "Amount", _dtCtl);
        Volume = FloatValue.CreateData(0.5f, "Volume", _dtCtl);
        Flag = BoolValue.CreateData(false, "Flag", _dtCtl);
        Name = StringValue.CreateData("none", "Name", _dtCtl);
        Date = DatetimeValue.CreateData(DateTime.MinValue, "Date", _dtCtl);
        Kind = EnumValue<InformationType>.CreateData(InformationType.NONE, "Kind", _dtCtl);
        SecurityId = IntValue.CreateData(99998, SecurityControlData.KEY_SECURITY_ID, _dtCtl);
    }

    public DataValueController Controller => _dtCtl;

    /// <summary>
    /// Save and Load build the name with the same argument, so one finds what the other wrote.
    /// </summary>
    public void Save() => _dtCtl.Save(GetFileName(true), true);
    public void Load() => _dtCtl.Load(GetFileName(true), true);
    public void Load(SaveFileReader reader) => _dtCtl.Load(reader, true);
}
