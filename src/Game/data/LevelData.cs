/// <summary>
/// A record with a level, a maximum level (the maximum of <see cref="Level"/>) and the price of
/// reaching its level. The record of the next level is made on demand and made again after every
/// level change. <see cref="Level"/> has no key here: a record that saves it registers it under
/// "Level" in its own controller and sets its maximum.
/// </summary>
public class LevelData : InfoData
{
    public readonly IntValue Level;
    public AmountEntity TargetAmount = AmountEntity.CreateGold(0);
    LevelData? _nextDt;

    protected LevelData(int level)
    {
        Level = IntValue.Create(level);
        Level.Min = 0;
    }

    public static LevelData Create(int level) => new(level);

    /// <summary>A record without any level to reach (maximum 0) is not released.</summary>
    public override bool IsRelease => Level.Max > 0;

    /// <summary>The record of the next level, or null at the maximum.</summary>
    public LevelData? Next
    {
        get
        {
            int n = Level.Value + 1;
            if (n > Level.Max) return null;
            if (_nextDt == null || _nextDt.Level.Value != n) _nextDt = CreateNext(n);
            return _nextDt;
        }
    }

    public bool IsNext => Next != null;

    /// <summary>Whether there is a next level and its price can be paid.</summary>
    public bool IsLevelup(bool isGemFromGold) => Next is { } next && next.TargetAmount.CanUse(isGemFromGold);

    /// <summary>
    /// Pays the next level's price (in gold, in gems for gold, or in gems) and takes over its
    /// level and values; false, with nothing paid, when there is no next level or it cannot be paid.
    /// </summary>
    public bool Levelup(bool isGemFromGold)
    {
        if (!IsLevelup(isGemFromGold)) return false;
        var next = Next!;
        if (!next.TargetAmount.Use(isGemFromGold)) return false;
        Level.Value = next.Level.Value;
        SetData(next);
        OnUpdate(this);
        return true;
    }

    /// <summary>A record of <paramref name="level"/> with this record's maximum; concrete records make their own type.</summary>
    public virtual LevelData CreateNext(int level)
    {
        var next = Create(level);
        next.Level.Max = Level.Max;
        return next;
    }

    /// <summary>Takes over the price of <paramref name="dt"/>; concrete records copy their level values too.</summary>
    public virtual void SetData(LevelData dt) => TargetAmount = dt.TargetAmount;
}
