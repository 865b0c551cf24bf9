using Stratum.Desktop;

namespace Stratum.Engine.Tests.Desktop;

/// <summary>
/// The test assembly's entry point, which the test runner does not use. Started with
/// "hold DIR" it takes the lock of the data folder DIR, says "held" on its output and keeps the
/// lock until its input ends or it is killed, so a test can kill a holder outright.
/// </summary>
public static class LockHolderProgram
{
    public const string HoldCommand = "hold";
    public const string HeldLine = "held";

    public static int Main(string[] args)
    {
        if (args is not [HoldCommand, var folder]) return 0;
        using var held = DataFolderLock.TryTake(folder);
        if (held == null) return 3;
        Console.WriteLine(HeldLine);
        Console.In.ReadToEnd();
        return 0;
    }
}
