using System.Globalization;

/// <summary>
/// The restore's lock-out, for the whole installation: five failed restores in a row lock the
/// restore for 600 seconds from the fifth, and a success starts the count again. The count and the
/// lock's start live in the preference store, written at once, beside the save state but not in it
/// (the save state moves with a transfer), so neither closing the transfer id dialog nor starting
/// the game again lifts the lock. Main thread only.
/// </summary>
public static class TransferLockout
{
    public const int LockSeconds = 600;
    public const int FailuresBeforeLock = 5;
    const string FailuresKey = "TransferErrorCount";
    const string LockedAtKey = "TransferErrorDate";

    /// <summary>Failed restores since the last success or lock.</summary>
    public static int Failures => Math.Max(0, Preferences.GetInt(FailuresKey, 0));

    /// <summary>When the last lock began (UTC); the minimum date when there was none.</summary>
    public static DateTime LockedAt =>
        long.TryParse(Preferences.GetString(LockedAtKey, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks)
        && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks, DateTimeKind.Utc)
            : DateTime.MinValue;

    /// <summary>
    /// Whether a restore is refused at <paramref name="now"/>: within 599 whole seconds of the lock's
    /// start. A start later than now means the clock was set back; the lock then runs from now.
    /// </summary>
    public static bool IsLocked(DateTime now)
    {
        var lockedAt = LockedAt;
        if (lockedAt > now)
        {
            Write(Failures, now);
            lockedAt = now;
        }
        return (long)(now - lockedAt).TotalSeconds <= LockSeconds - 1;
    }

    /// <summary>One more failure; the fifth in a row locks from <paramref name="now"/> and starts the count again.</summary>
    public static void Failed(DateTime now)
    {
        int failures = Failures + 1;
        if (failures >= FailuresBeforeLock) Write(0, now);
        else Write(failures, LockedAt);
    }

    public static void Succeeded() => Write(0, LockedAt);

    static void Write(int failures, DateTime lockedAt)
    {
        Preferences.SetInt(FailuresKey, failures);
        Preferences.SetString(LockedAtKey, lockedAt.Ticks.ToString(CultureInfo.InvariantCulture));
        Preferences.Save();
    }
}
