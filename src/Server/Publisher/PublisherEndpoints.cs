using System.Collections.Concurrent;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Stratum.Server.Publisher;

/// <summary>
/// The publisher's site, path "ads/": one JSON document with the promoted games ("Items", each a
/// "Link" and the absolute address of its "Image"), the "Layout" and the interstitial settings
/// "cfg_show_rate" and "inst_interval"; and the banners those addresses name, "ads/banners/{id}.png",
/// built on the server's own address (<see cref="SiteAddress"/>).
/// The query names the asking platform ("p": android or ios), its package ("b"), the format
/// ("f": json, the only one), its channel ("c") and, from the panel, its version ("v"). A game is
/// not promoted to itself. Requests the site cannot read get 400 with {"error": text}.
/// </summary>
public static class PublisherEndpoints
{
    public const string AdsPath = "/ads/";
    public const string BannerFolder = "banners/";

    // The members keep their names as the games read them.
    static readonly JsonSerializerOptions exactNames = new();

    public static void Map(WebApplication app, Promotions promotions, SiteAddress address)
    {
        var banners = new ConcurrentDictionary<string, byte[]>(StringComparer.Ordinal);

        app.MapGet(AdsPath, (HttpRequest request) =>
        {
            var q = request.Query;
            string platform = q["p"].ToString(), bundle = q["b"].ToString(), format = q["f"].ToString(), version = q["v"].ToString();
            if (platform is not ("android" or "ios")) return Refuse("p must be android or ios.");
            if (bundle.Length == 0) return Refuse("b must name the package.");
            if (format != "json") return Refuse("f must be json.");
            if (version.Length > 0 && !(int.TryParse(version, out var v) && v >= 1)) return Refuse("v must be a version number.");
            var site = address.Base + AdsPath.TrimStart('/');
            var items = promotions.Games
                .Where(g => !string.Equals(g.Bundle, bundle, StringComparison.OrdinalIgnoreCase))
                .Select(g => new { Link = g.Link, Image = site + BannerFolder + Uri.EscapeDataString(g.Id) + ".png" });
            return Results.Json(new { Items = items, promotions.Layout, promotions.cfg_show_rate, promotions.inst_interval }, exactNames);
        });

        app.MapGet(AdsPath + BannerFolder + "{file}", (string file) =>
        {
            var id = file.EndsWith(".png", StringComparison.Ordinal) ? file[..^4] : null;
            var game = id == null ? null : promotions.Find(id);
            if (game == null) return Results.NotFound();
            return Results.Bytes(banners.GetOrAdd(game.Id, _ => BannerArt.Png(game)), "image/png");
        });
    }

    static IResult Refuse(string error) => Results.Json(new { error }, exactNames, statusCode: StatusCodes.Status400BadRequest);
}
