/// <summary>
/// Something that marks walls and tags on its room's tile grid: the room itself, its partitions
/// and its stands. The grid is rebuilt fresh on every change and each enabled part marks it again,
/// so a part marks only what it covers, on whatever tiles the grid holds when asked.
/// </summary>
public interface ITilePart
{
    /// <summary>Whether the part is applied at the next rebuild.</summary>
    bool TilePartEnable { get; set; }

    void SetTilePart();

    /// <summary>
    /// Called once every enabled part has marked the rebuilt grid, so a part can drop what a
    /// later part covered (a stand's relay cells under the next stand's or a partition's walls).
    /// </summary>
    void OnTilePartsSet() { }

    void RegisterTilePart();

    void UnregisterTilePart();
}
