namespace Lumeria;

public static partial class Utils
{
    /// <summary>
    /// An axis-aligned rectangle with y growing upward (top at or above bottom); each edge is kept
    /// rounded to two decimals. The corner lists are built on first request.
    /// </summary>
    public class Corner
    {
        float _left, _right, _top, _bottom;
        public Vector2[]? vertexs;
        public Vector2[]? surround_vertexs;

        public Corner() : this(Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero) { }

        public Corner(Vector2 center, Vector2 size) : this(center, new Vector2(0.5f, 0.5f), size) { }

        public Corner(Vector2 center, Vector2 pivot, Vector2 size) => Set(center, pivot, size);

        public float left { get => _left; set => _left = Ceil3rd(value); }
        public float right { get => _right; set => _right = Ceil3rd(value); }
        public float top { get => _top; set => _top = Ceil3rd(value); }
        public float bottom { get => _bottom; set => _bottom = Ceil3rd(value); }

        public void Set(Vector2 center, Vector2 pivot, Vector2 size)
        {
            left = center.X - pivot.X * size.X;
            right = center.X + (1f - pivot.X) * size.X;
            top = center.Y + (1f - pivot.Y) * size.Y;
            bottom = center.Y - pivot.Y * size.Y;
        }

        /// <summary><paramref name="other"/> lies inside this rectangle.</summary>
        public bool FitIn(Corner other) =>
            other.top <= top && other.bottom >= bottom && other.left >= left && other.right <= right;

        /// <summary>This rectangle covers at least the fraction <paramref name="yield"/> of <paramref name="other"/>'s width and height.</summary>
        public bool FitIn(Corner other, float yield)
        {
            var v = new Vector2((other.right - other.left) * yield, (other.top - other.bottom) * yield);
            return top >= other.bottom + v.Y && bottom <= other.top - v.Y && left <= other.right - v.X && right >= other.left + v.X;
        }

        /// <summary>The rectangles share an area above zero.</summary>
        public bool Overlap(Corner other) =>
            left < other.right && right > other.left && other.top > bottom && other.bottom < top;

        /// <summary>Inside or on the border.</summary>
        public bool OverlapPoint(Vector2 point) =>
            point.X >= left && point.X <= right && point.Y >= bottom && point.Y <= top;

        /// <summary>(left, top), (right, top), (left, bottom), (right, bottom).</summary>
        public Vector2[] GetVertex(bool reset)
        {
            if (vertexs == null || reset) SetVertex();
            return vertexs!;
        }

        public void SetVertex() => vertexs = new[]
        {
            new Vector2(left, top), new Vector2(right, top), new Vector2(left, bottom), new Vector2(right, bottom),
        };

        /// <summary>The corners pushed outward by 0.05 sideways and 0.01 up and down.</summary>
        public Vector2[] GetSurroundVertex(bool reset)
        {
            if (surround_vertexs == null || reset) SetSurroundVertex();
            return surround_vertexs!;
        }

        public void SetSurroundVertex() => surround_vertexs = new[]
        {
            new Vector2(left - 0.05f, top + 0.01f), new Vector2(right + 0.05f, top + 0.01f),
            new Vector2(left - 0.05f, bottom - 0.01f), new Vector2(right + 0.05f, bottom - 0.01f),
        };

        /// <summary>The point of the outline nearest to <paramref name="point"/>.</summary>
        public Vector2 Nearest(Vector2 point)
        {
            SetVertex();
            var v = vertexs!;
            var sides = new[] { (v[0], v[1]), (v[1], v[3]), (v[2], v[3]), (v[0], v[2]) };
            var best = sides
                .Select(s => new ShortestCoord(Utils.Nearest(s.Item1, s.Item2, point), point))
                .OrderBy(c => c.dis)
                .First();
            return new Vector2(Ceil3rd(best.pos.X), Ceil3rd(best.pos.Y));
        }

        /// <summary>A candidate nearest point and its distance to the query point × 1000, truncated.</summary>
        public class ShortestCoord
        {
            public Vector2 pos;
            public int dis;

            public ShortestCoord(Vector2 pos, Vector2 point)
            {
                this.pos = pos;
                dis = (int)(Vector2.Distance(pos, point) * 1000f);
            }
        }
    }
}
