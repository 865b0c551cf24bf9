using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// Where the dig points stand on the world map and what releases them, as content/map/points.json
/// gives them: each point's page (numbered from 1), fossil, stand type, release rule (the display
/// whose stand is made, the fossil whose completion comes first, or the point's own pieces) and
/// its position on the page.
/// </summary>
public static class MapLayout
{
    public const float PageSpacing = 340f;

    public sealed record PointEntry(
        [property: JsonPropertyName("page")] int Page,
        [property: JsonPropertyName("fossil")] int FossilId,
        [property: JsonPropertyName("stand")] StandType StandType,
        [property: JsonPropertyName("release")] MapPointReleaseType ReleaseType,
        [property: JsonPropertyName("after")] int ReleaseFossilId,
        [property: JsonPropertyName("display")] int ReleaseDispId,
        [property: JsonPropertyName("x")] float X,
        [property: JsonPropertyName("y")] float Y)
    {
        public int PageIdx => Page - 1;
        public Vector2 Position => new(X, Y);
    }

    static readonly JsonSerializerOptions Options = new() { Converters = { new JsonStringEnumConverter() } };

    public static IReadOnlyList<PointEntry> Points { get; } = Load();

    public static int PageCount => Points.Max(p => p.Page);

    static List<PointEntry> Load() =>
        (JsonSerializer.Deserialize<List<PointEntry>>(ContentFiles.Read("map", "points"), Options)
            ?? throw new InvalidDataException("The map's points are empty."))
        .Select(p => p with
        {
            ReleaseFossilId = p.ReleaseType == MapPointReleaseType.FOSSIL ? p.ReleaseFossilId : -1,
            ReleaseDispId = p.ReleaseType == MapPointReleaseType.DISPLAY ? p.ReleaseDispId : -1,
        })
        .ToList();
}
