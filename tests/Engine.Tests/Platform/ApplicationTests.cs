/*
 * Checks the platform front of the engine: data folder choice, opening links, quitting,
 * reachability and version. Application and Preferences are static, so each test runs inside its
 * own HeadlessHost and swaps Application.StartProcess for a recorder, which keeps links from
 * launching a real program. Dispose puts the delegate back before it disposes the host. Methods
 * that take the system as an argument let rules for Linux, macOS and Windows be checked on
 * whichever machine runs the tests.
 */
using System.Collections;
using System.Diagnostics;

namespace Stratum.Engine.Tests.Platform;

public sealed class ApplicationTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this captures the delegate that was
    /// in place before the recorder replaces it.
    /// </summary>
    readonly Action<ProcessStartInfo> realStart = Application.StartProcess;
    readonly List<ProcessStartInfo> started = new();

    public ApplicationTests() => Application.StartProcess = started.Add;

    public void Dispose()
    {
        // The delegate is static and outlives this instance; left in place, later tests would add
        // to a list that belongs to a finished test.
        Application.StartProcess = realStart;
        host.Dispose();
    }

    [Theory]
    [InlineData("Linux", null, null, "/home/p/.local/share/Stratum")]
    [InlineData("Linux", "/data/xdg", null, "/data/xdg/Stratum")]
    [InlineData("Linux", "relative/xdg", null, "/home/p/.local/share/Stratum")]
    [InlineData("MacOs", null, null, "/home/p/Library/Application Support/Stratum")]
    [InlineData("Windows", null, "/roaming", "/roaming/Stratum")]
    public void TheDataFolderFollowsEachSystemsConvention(string os, string? xdg, string? appData, string expected)
    {
        // The lookup handed to DefaultDataPath reads this table instead of the process
        // environment, so variables set on the build machine can't change the result. The relative
        // XDG_DATA_HOME row expects the same folder as an unset one.
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["APPDATA"] = appData };
        // Both the expected path and the home folder get the running system's separator, since the
        // result is compared as plain text.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar),
            Application.DefaultDataPath(Enum.Parse<Application.Os>(os), name => env.GetValueOrDefault(name), "/home/p".Replace('/', Path.DirectorySeparatorChar)));
    }

    [Fact]
    public void AHeadlessHostKeepsItsDataToItselfAndCleansUp()
    {
        var own = Application.PersistentDataPath;
        Assert.Equal(host.DataPath, own);
        Assert.True(Directory.Exists(own));
        Preferences.SetString("a", "1");
        Preferences.Save();

        var named = Path.Combine(Path.GetTempPath(), "stratum-named-" + Guid.NewGuid().ToString("N"));
        try
        {
            // A host given a folder leaves it behind on disposal, which is why the file can be
            // checked after this block and why the test deletes the folder itself. The key "a"
            // saved under the outer host must not show up here.
            using (var second = new HeadlessHost(dataPath: named))
            {
                Assert.False(Preferences.HasKey("a"));
                Preferences.SetString("b", "2");
                Preferences.Save();
            }
            Assert.True(File.Exists(Path.Combine(named, PreferenceStore.FileName)));
        }
        finally { Directory.Delete(named, recursive: true); }

        var third = new HeadlessHost();
        // Read while the host is alive, so the path is still known for the check that disposal
        // removed the folder.
        var thirdPath = third.DataPath;
        Assert.True(Directory.Exists(Application.PersistentDataPath));
        third.Dispose();
        Assert.False(Directory.Exists(thirdPath));
    }

    [Theory]
    [InlineData("Linux", "xdg-open")]
    [InlineData("MacOs", "open")]
    public void LinksGoToTheOpenerAsOneArgument(string os, string opener)
    {
        // The space, the ampersand, the semicolon and the $(...) would each mean something to a
        // shell. With UseShellExecute off and the text as a single ArgumentList entry, no shell
        // splits or expands it.
        var info = Application.OpenerFor(Enum.Parse<Application.Os>(os), "https://example.com/a b?x=1&y=$(rm -rf ~);z");
        Assert.Equal(opener, info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { "https://example.com/a b?x=1&y=$(rm -rf ~);z" }, info.ArgumentList);
    }

    [Fact]
    public void OnWindowsTheLinkIsOpenedByItsAssociationNotACommandLine()
    {
        var info = Application.OpenerFor(Application.Os.Windows, "https://example.com/");
        // The link itself is the FileName and the shell picks the program registered for it; both
        // argument forms stay empty.
        Assert.Equal("https://example.com/", info.FileName);
        Assert.True(info.UseShellExecute);
        Assert.Empty(info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void OpenUrlOpensHttpLinksEscaped()
    {
        Assert.True(Application.OpenURL("https://example.com/a b?q=ü"));
        Assert.True(Application.OpenURL("HTTP://example.com/"));
        Assert.Equal(2, started.Count);
        // Where the link sits depends on the system running the test: the first argument for an
        // opener program, the FileName on Windows.
        var args = started.Select(s => s.ArgumentList.Count > 0 ? s.ArgumentList[0] : s.FileName).ToArray();
        // The link is normalized before it is passed on: the space becomes %20, ü becomes its two
        // UTF-8 bytes %C3%BC, and the upper-case HTTP scheme comes out in lower case.
        Assert.Equal(new[] { "https://example.com/a%20b?q=%C3%BC", "http://example.com/" }, args);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=x")]
    [InlineData("example.com")]
    [InlineData("--help")]
    [InlineData("")]
    public void OtherLinksAreRefused(string url)
    {
        // A refusal has three parts: a false result, no process started and a warning in the log.
        // The rows cover other schemes, a link with no scheme, text that an opener could take for
        // an option, and empty text.
        Assert.False(Application.OpenURL(url));
        Assert.Empty(started);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Application: refused to open"));
    }

    [Fact]
    public void AnOpenerThatCannotStartIsReported()
    {
        // Replaces the recorder for this test only. The exception must not reach the caller;
        // OpenURL turns it into false and a log line that carries the exception's message.
        Application.StartProcess = _ => throw new System.ComponentModel.Win32Exception("No such file");
        Assert.False(Application.OpenURL("https://example.com/"));
        Assert.Contains("Application: could not open https://example.com/ (No such file)", host.Log.Messages);
    }

    [Fact]
    public void QuitIsRecordedByTheHeadlessHost()
    {
        Assert.False(host.QuitRequested);
        Application.Quit();
        Assert.True(host.QuitRequested);
    }

    [Fact]
    public void ReachabilityIsPinnedInTestsAndOtherwiseHonoursTheOfflineSetting()
    {
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.InternetReachability);
        Application.InternetReachability = NetworkReachability.NotReachable;
        Assert.Equal(NetworkReachability.NotReachable, Application.InternetReachability);

        Application.ResetForHost();
        // The setting arrives through the table passed as the environment, so the test doesn't
        // alter variables of the process that other tests share.
        Settings.Load(host.DataPath, new Hashtable { ["STRATUM_OFFLINE"] = "true" });
        Assert.Equal(NetworkReachability.NotReachable, Application.InternetReachability);
    }

    [Fact]
    public void TheVersionComesFromTheEntryAssemblyWithoutTheCommitUnlessSet()
    {
        // An informational version can carry build metadata after a plus sign, as in 1.0.0+abc;
        // only the part before it may be returned.
        var version = Application.VersionOf(typeof(ApplicationTests).Assembly);
        Assert.False(string.IsNullOrEmpty(version));
        Assert.DoesNotContain("+", version);
        Application.Version = "2.3.0";
        Assert.Equal("2.3.0", Application.Version);
        Assert.Equal(RuntimePlatform.Desktop, Application.Platform);
    }
}
