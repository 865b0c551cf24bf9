/*
 * Checks that a data folder has one holder at a time, within a process and between processes. The
 * tests take the lock with DataFolderLock.TryTake, where null means refused, and use Dotnet to
 * start either LockHolderProgram or the desktop game as a second process. Each test works in a
 * temporary folder of its own, which Dispose deletes.
 */
using System.Diagnostics;
using Stratum.Desktop;

namespace Stratum.Engine.Tests.Desktop;

public sealed class DataFolderLockTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "stratum-lock-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    static ProcessStartInfo Dotnet(params string[] args)
    {
        // The test run's own host when the SDK names it.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // The redirected input stays open while the test runs, which keeps a LockHolderProgram
        // waiting in its ReadToEnd with the lock held.
        var start = new ProcessStartInfo(dotnet) { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }

    [Fact]
    public void ASecondTakerIsRefusedUntilTheFirstLetsGo()
    {
        using (var first = DataFolderLock.TryTake(folder))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(folder));
        }
        using var again = DataFolderLock.TryTake(folder);
        Assert.NotNull(again);
    }

    [Fact]
    public void AHolderKilledOutrightLeavesTheFolderFree()
    {
        using var holder = Process.Start(Dotnet(typeof(LockHolderProgram).Assembly.Location, LockHolderProgram.HoldCommand, folder))!;
        try
        {
            // The child prints this line only after taking the lock. Without waiting for it, the
            // next TryTake could run first and get the folder itself.
            Assert.Equal(LockHolderProgram.HeldLine, holder.StandardOutput.ReadLine());
            Assert.Null(DataFolderLock.TryTake(folder));
        }
        finally
        {
            // SIGKILL on Unix: nothing of the holder runs to let go of the lock.
            holder.Kill();
            // Kill only asks for the end of the process; the lock is sure to be gone once the
            // process has exited.
            holder.WaitForExit();
        }
        using var taken = DataFolderLock.TryTake(folder);
        Assert.NotNull(taken);
    }

    [Fact]
    public async Task ASecondGameOnAFolderInUseSaysSoAndLeavesEveryFileAlone()
    {
        // The desktop executable, built with the solution in the same configuration as this assembly.
        var here = AppContext.BaseDirectory;
        // The last two folders of the base directory name the configuration and the framework, and
        // the same two names pick the game's build output. Five steps up lead from there to the
        // solution's root.
        var game = Path.GetFullPath(Path.Combine(here, "../../../../../src/Desktop/bin", new DirectoryInfo(here).Parent!.Name, new DirectoryInfo(here).Name, "Stratum.dll"));
        Assert.True(File.Exists(game), $"the game is not built at {game}: build the solution");
        // Nothing else here creates the folder, so the two writes below depend on TryTake having
        // made it.
        using var held = DataFolderLock.TryTake(folder);
        File.WriteAllText(Path.Combine(folder, "stratum.log"), "the running game's log");
        File.WriteAllText(Path.Combine(folder, "prefs.json"), "{\"gold\":\"100\"}");
        var before = Snapshot();

        using var second = Process.Start(Dotnet(game, "--data-dir", folder))!;
        // Both streams are drained while the game runs, because a full pipe would block it and the
        // wait for its exit would not end.
        var error = second.StandardError.ReadToEndAsync();
        var output = second.StandardOutput.ReadToEndAsync();
        await second.WaitForExitAsync();

        Assert.Equal(3, second.ExitCode);
        Assert.Equal($"Stratum: the game is already running with the data folder {folder}; close that one first, or give this one another folder with --data-dir", (await error).Trim());
        Assert.Equal("", await output);
        // An added or missing file, a changed byte or a newer write time makes the snapshots
        // differ.
        Assert.Equal(before, Snapshot());
    }

    // The lock file itself cannot be read while it is held; its size and time tell it was not written.
    Dictionary<string, (string, long, DateTime)> Snapshot() =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(f => f, f => (
            Path.GetFileName(f) == DataFolderLock.FileName ? "" : Convert.ToBase64String(File.ReadAllBytes(f)),
            new FileInfo(f).Length, File.GetLastWriteTimeUtc(f)));
}
