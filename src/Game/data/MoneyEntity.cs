using System.Globalization;

/// <summary>
/// One coin, coin bag, gem or item lying in a room, as the floor record saves it:
/// "{amount},{x},{y},{display id},{type}" with the position cut to whole numbers, the coins
/// joined by "/".
/// </summary>
public class MoneyEntity
{
    public const string LINE_STR = "/";

    public int Amount;
    public Vector2 LocalPos;
    public int DispId;
    public MoneyType Type;

    /// <summary>A mark for the museum world's own use; not saved.</summary>
    public int Tag;

    public static MoneyEntity Create(int amount, Vector2 localPos, int dispId, MoneyType type) =>
        new() { Amount = amount, LocalPos = localPos, DispId = dispId, Type = type };

    /// <summary>
    /// A coin read from its text; null when it has fewer than five fields or a field is no
    /// number, so one damaged coin does not keep a room's other coins from coming back.
    /// </summary>
    public static MoneyEntity? Create(string csvStr)
    {
        var fields = csvStr.Replace(LINE_STR, "", StringComparison.Ordinal).Split(',');
        if (fields.Length < 5) return null;
        var c = CultureInfo.InvariantCulture;
        if (int.TryParse(fields[0], NumberStyles.Integer, c, out int amount)
            && float.TryParse(fields[1], NumberStyles.Float, c, out float x)
            && float.TryParse(fields[2], NumberStyles.Float, c, out float y)
            && int.TryParse(fields[3], NumberStyles.Integer, c, out int dispId)
            && int.TryParse(fields[4], NumberStyles.Integer, c, out int type))
            return Create(amount, new Vector2(x, y), dispId, (MoneyType)type);
        Debug.LogError(string.Format(c, "MoneyEntity: 数値ではない項目を読み飛ばしました。({0})", csvStr));
        return null;
    }

    /// <summary>The coins of a saved text, in order; empty pieces and coins that cannot be read are skipped.</summary>
    public static List<MoneyEntity> CreateList(string text)
    {
        var list = new List<MoneyEntity>();
        foreach (var piece in text.Split(LINE_STR))
        {
            if (piece.Length == 0) continue;
            if (Create(piece) is { } et) list.Add(et);
        }
        return list;
    }

    public string GetCsvString() => string.Format(CultureInfo.InvariantCulture, "{0},{1},{2},{3},{4}",
        Amount, (int)LocalPos.X, (int)LocalPos.Y, DispId, (int)Type);
}
