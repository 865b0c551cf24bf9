using System.Text.RegularExpressions;

/// <summary>Reads the publisher site's answers into the list of promoted games: the JSON document, or a page of linked images.</summary>
public static partial class QuillonAdMsgParser
{
    [GeneratedRegex("<a (?<link>.*?)>(?<imgur>.*?)</a>")]
    private static partial Regex Partten();

    [GeneratedRegex("href=\"(?<link>.*?)\"")]
    private static partial Regex ParttenLink();

    [GeneratedRegex("src=\"(?<imgur>.*?)\">")]
    private static partial Regex ParttenImgur();

    /// <summary>The list of a JSON object; an empty list for any other text. A broken object throws.</summary>
    public static SimpleWebview.WebAdInfo ParseJson(string msg) =>
        msg.StartsWith('{') ? FrameworkUtils.JsonDeserialize<SimpleWebview.WebAdInfo>(msg) ?? new() : new();

    /// <summary>
    /// The list of a page whose links each hold an image: the link's address and the image path
    /// after the site's base address. Links without either are skipped.
    /// </summary>
    public static SimpleWebview.WebAdInfo ParseHtml(string msg)
    {
        var info = new SimpleWebview.WebAdInfo();
        var text = msg.Replace("\r", "").Replace("\n", "");
        foreach (Match m in Partten().Matches(text))
        {
            var link = ParttenLink().Match(m.Groups["link"].Value).Groups["link"].Value;
            var image = ParttenImgur().Match(m.Groups["imgur"].Value).Groups["imgur"].Value;
            if (link.Length == 0 || image.Length == 0) continue;
            info.Items.Add(new SimpleWebview.WebAdInfo.AdItem { Link = link, Image = QuillonAdAdc.BaseUrl + image });
        }
        return info;
    }
}
