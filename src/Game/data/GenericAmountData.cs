using System.Globalization;

/// <summary>
/// A saved balance: the current amount, the total ever added, a floor below which nothing can be
/// spent and ceilings for the amount and the total. Concrete balances supply the arithmetic and
/// where the two numbers live.
/// </summary>
public abstract class GenericAmountData<T> : InfoData, ISave, ISecurityData where T : struct
{
    readonly IntValue _securityId;
    protected T _amountMin;
    protected T _amountMax;
    protected T _totalAmountMax;
    public T LastChangeAmount;
    public string Unit = "";
    public string AmountFormat = "{0}{1}";
    public Func<T, string>? OnAmountString;

    protected GenericAmountData(int id)
    {
        InitData("amount", Constants.DATA_PASS, id);
        _securityId = IntValue.CreateData(0, SecurityControlData.KEY_SECURITY_ID, _dtCtl);
    }

    public virtual IntValue SecurityId => _securityId;

    public abstract T Amount { get; set; }

    /// <summary>The ceiling of the amount.</summary>
    public T AmountMax => _amountMax;
    public abstract T TotalAmount { get; set; }

    protected abstract T CalcAdd(T a, T b);
    protected abstract T CalcSub(T a, T b);
    protected abstract T CalcMin(T a, T b);
    protected abstract bool IsLessThan(T a, T b);

    /// <summary>Whether the balance covers <paramref name="amount"/> without going below its floor.</summary>
    public bool CanUse(T amount) => !IsLessThan(CalcSub(Amount, amount), _amountMin);

    /// <summary>Adds to the balance and the total, each held to its ceiling.</summary>
    public virtual void Add(T amount)
    {
        Amount = CalcMin(CalcAdd(Amount, amount), _amountMax);
        TotalAmount = CalcMin(CalcAdd(TotalAmount, amount), _totalAmountMax);
        LastChangeAmount = amount;
    }

    /// <summary>Takes the amount when the balance covers it; the total is untouched.</summary>
    public virtual bool Use(T amount)
    {
        if (!CanUse(amount)) return false;
        Amount = CalcSub(Amount, amount);
        LastChangeAmount = CalcSub(default, amount);
        return true;
    }

    public virtual string GetAmountString(bool isUnit) => GetAmountString(Amount, isUnit);

    public virtual string GetAmountString(T amount, bool isUnit)
    {
        string text = OnAmountString != null
            ? OnAmountString(amount)
            : string.Format(CultureInfo.InvariantCulture, "{0}", amount);
        return string.Format(CultureInfo.InvariantCulture, AmountFormat, text, isUnit ? Unit : "");
    }

    public virtual void Load()
    {
        if (DataManager.Instance.IsPrefsSave) _dtCtl.Load(GetFileName(true), true);
        else LegacyFile.Read(this, reader => _dtCtl.Load(reader, true));
    }

    public virtual void Save() => _dtCtl.Save(GetFileName(true), true);
}
