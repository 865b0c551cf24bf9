/// <summary>One game the desktop's simulated advertisements promote: its poster and the terms of its title and line.</summary>
public sealed record AdCreative(int Poster, string TitleTerm, string LineTerm)
{
    /// <summary>The promoted games, shown in turn.</summary>
    public static readonly AdCreative[] All =
    {
        new(0, "T_AD_REEF_TITLE", "T_AD_REEF_LINE"),
        new(1, "T_AD_ORCHARD_TITLE", "T_AD_ORCHARD_LINE"),
        new(2, "T_AD_BAKERY_TITLE", "T_AD_BAKERY_LINE"),
    };

    public Sprite? PosterSprite => Resources.Load<Sprite>(AdArt.PosterPath(Poster));
}
