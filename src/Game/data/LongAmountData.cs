/// <summary>
/// A balance over 64-bit integers. The ceiling that matters is the maximum of the amount value,
/// which its owner sets through <see cref="AmountValue"/>: the value reads back clamped, so an
/// addition beyond it stays hidden in the stored number until a spend or a save writes the clamped
/// balance back, or the maximum is raised first.
/// </summary>
public class LongAmountData : GenericAmountData<long>
{
    readonly LongValue _amount;
    readonly LongValue _totalAmount;

    protected LongAmountData(int id) : base(id)
    {
        _amount = LongValue.CreateData(0, "Amount", _dtCtl);
        _totalAmount = LongValue.CreateData(0, "TotalAmount", _dtCtl);
        _amountMax = long.MaxValue;
        _totalAmountMax = long.MaxValue;
    }

    /// <summary>A top-level balance: gold is 1, gems 2.</summary>
    public static LongAmountData Create(int id) => new(id);

    /// <summary>A balance stored under its parent's prefix, "_item" and the id.</summary>
    public static LongAmountData CreateRelation(int id, Data parent)
    {
        var dt = new LongAmountData(id);
        dt.InitRelationData(parent.Prefix + "_item", id);
        return dt;
    }

    public override long Amount
    {
        get => _amount.Value;
        set => _amount.Value = value;
    }

    public override long TotalAmount
    {
        get => _totalAmount.Value;
        set => _totalAmount.Value = value;
    }

    public LongValue AmountValue => _amount;

    public override void Add(long amount) => Add(amount, true);

    public void Add(long amount, bool isUpdate)
    {
        base.Add(amount);
        if (isUpdate) OnUpdate(this);
    }

    public override bool Use(long amount)
    {
        bool used = base.Use(amount);
        if (used) OnUpdate(this);
        return used;
    }

    protected override long CalcAdd(long a, long b) => a + b;
    protected override long CalcSub(long a, long b) => a - b;
    protected override long CalcMin(long a, long b) => Math.Min(a, b);
    protected override bool IsLessThan(long a, long b) => a < b;
}
