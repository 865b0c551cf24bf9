/// <summary>
/// Whether a dig of <see cref="DigFossilId"/> also yields a piece of <see cref="PieceFossilId"/>.
/// The draws come from a shuffled cycle of twenty that carries over from dig to dig; the first
/// piece from a dig fossil is forced with at least 70 % chance. One object per source, shared by
/// every record of the dig fossil for the whole process.
/// </summary>
public class StagePieceEntity
{
    const int AppearDraws = 20;

    public int PieceFossilId;
    int _piecePercent = -1;
    /// <summary>At most this many pieces from this dig fossil; negative for no cap.</summary>
    public int PieceCntMax = -1;
    public int DigFossilId;
    /// <summary>The dig fossil's own percent a piece needs; 0 or less for none.</summary>
    public int DigOwnPercentLower;
    readonly List<bool> _appearList = new();
    int _appearIdx = -1;
    /// <summary>Runs at the start of every draw, to adjust the draw to the player's progress.</summary>
    public Action? OnWillAppear;

    public static StagePieceEntity Create(int pieceFossilId, int piecePercent, int pieceCntMax, int digFossilId, int digOwnPercentLower)
    {
        var et = new StagePieceEntity
        {
            PieceFossilId = pieceFossilId,
            PieceCntMax = pieceCntMax,
            DigFossilId = digFossilId,
            DigOwnPercentLower = digOwnPercentLower,
        };
        et.PiecePercent = piecePercent;
        return et;
    }

    /// <summary>A new chance restarts the cycle; the same chance keeps it and its place.</summary>
    public int PiecePercent
    {
        get => _piecePercent;
        set
        {
            if (value == _piecePercent) return;
            _piecePercent = value;
            int n = (int)Math.Round(value / 5f, MidpointRounding.ToEven);
            _appearList.Clear();
            for (int i = 0; i < AppearDraws; i++) _appearList.Add(i < n);
            _appearList.Shuffle();
            _appearIdx = -1;
        }
    }

    /// <summary>Whether this dig yields a piece; advances the cycle.</summary>
    public bool AppearNext()
    {
        OnWillAppear?.Invoke();
        var collection = DataManager.Instance.Collection;
        var piece = collection.GetById(PieceFossilId) ?? collection.Add(PieceFossilId, true);
        if (piece.IsRelease) return false;
        if (DigOwnPercentLower > 0)
        {
            var dig = collection.GetById(DigFossilId);
            if (dig?.Target == null || dig.Target.OwnPercent < DigOwnPercentLower) return false;
        }

        int c = piece.PieceTargetIdList.Count(id => id == DigFossilId);
        if (c <= 0)
        {
            int p = Math.Clamp(PiecePercent, 70, 100);
            if (Utils.GetRandomIdx(new[] { p, 100 - p }) == 0)
            {
                // The forced piece uses up a miss, so the next regular draw is one.
                int miss = _appearList.IndexOf(false);
                if (miss >= 0)
                {
                    _appearList.RemoveAt(miss);
                    _appearList.Insert(0, false);
                    _appearIdx = -1;
                }
                return true;
            }
        }
        if (PieceCntMax >= 0 && c >= PieceCntMax) return false;

        _appearIdx++;
        if (_appearIdx >= _appearList.Count)
        {
            _appearIdx = 0;
            _appearList.Shuffle();
        }
        return _appearList[_appearIdx];
    }
}
