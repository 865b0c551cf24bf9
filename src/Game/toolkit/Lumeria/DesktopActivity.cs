using System.Globalization;

namespace Lumeria;

/// <summary>
/// The desktop's native side. It quits through the host, answers the version, keeps a shared
/// picture and its text, and a picture saved to the gallery, as files in the data folder, and
/// answers no to the store check and to the European consent duty. It has no advertisement library and no
/// consent form: asking for those raises, as a missing native method does.
/// </summary>
public sealed class DesktopActivity : INativeActivity
{
    public const string SharedFolder = "Shared";
    public const string GalleryFolder = "Gallery";

    public void Call(string method, params string[] args)
    {
        switch (method)
        {
            case "Init":
                Expect(method, args, 8);
                Utils.Log(string.Format(CultureInfo.InvariantCulture, "DesktopActivity: Init ({0})", args[0]));
                break;
            case "quit":
                Expect(method, args, 0);
                Stratum.Engine.Application.Quit();
                break;
            case "doTweet":
                Expect(method, args, 2);
                var name = Keep(args[1], SharedFolder);
                File.WriteAllText(Path.ChangeExtension(name, ".txt"), args[0]);
                Utils.Log("DesktopActivity: shared " + Path.GetFileName(name));
                break;
            case "doSaveGallery":
                Expect(method, args, 1);
                Utils.Log("DesktopActivity: saved " + Path.GetFileName(Keep(args[0], GalleryFolder)));
                break;
            default:
                throw new MissingMethodException("DesktopActivity", method);
        }
    }

    public bool CallBool(string method) => method switch
    {
        "chkAmazon" or "isEEA" => false,
        _ => throw new MissingMethodException("DesktopActivity", method),
    };

    public string CallString(string method) => method switch
    {
        "getVersion" => Stratum.Engine.Application.Version,
        _ => throw new MissingMethodException("DesktopActivity", method),
    };

    static void Expect(string method, string[] args, int count)
    {
        if (args.Length != count) throw new ArgumentException($"DesktopActivity: {method} takes {count} arguments, not {args.Length}.", nameof(args));
    }

    /// <summary>
    /// A copy of the picture at <paramref name="source"/> in the data folder's <paramref name="folder"/>,
    /// under a name of the time (the game rewrites its own picture for every share). Answers the
    /// copy's path without the picture when there was none to copy.
    /// </summary>
    static string Keep(string source, string folder)
    {
        var dir = Path.Combine(Stratum.Engine.Application.PersistentDataPath, folder);
        Directory.CreateDirectory(dir);
        var stamp = Stratum.Engine.Clock.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var target = Path.Combine(dir, stamp + (Path.GetExtension(source) is { Length: > 0 } ext ? ext : ".png"));
        if (source.Length > 0 && File.Exists(source)) File.Copy(source, target, overwrite: true);
        return target;
    }
}
