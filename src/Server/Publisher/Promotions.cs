using System.Text.Json;

namespace Stratum.Server.Publisher;

/// <summary>
/// What the publisher's site promotes and how often games show interstitials: its file
/// "promotions.json", built into the server. The settings are texts holding whole numbers, as the
/// games read them.
/// </summary>
public sealed class Promotions
{
    public sealed record Game(string Id, string Bundle, string Title, string Link, string Icon, string Dark, string Light, string Accent);

    public string Layout { get; init; } = "layout_normal";
    public string cfg_show_rate { get; init; } = "0";
    public string inst_interval { get; init; } = "180";
    public IReadOnlyList<Game> Games { get; init; } = Array.Empty<Game>();

    public static Promotions Load()
    {
        using var stream = typeof(Promotions).Assembly.GetManifestResourceStream("publisher/promotions.json")
            ?? throw new FileNotFoundException("The server was built without publisher/promotions.json.");
        return JsonSerializer.Deserialize<Promotions>(stream) ?? throw new InvalidDataException("publisher/promotions.json is empty.");
    }

    public Game? Find(string id) => Games.FirstOrDefault(g => g.Id == id);
}
