using System.Globalization;
using System.Security.Cryptography;
using System.Text;

/// <summary>
/// The game's static helpers: clock ticks, the random draws behind every chance in the game,
/// SHA-1 digests, rich-text tags, the short score notation and dots-to-units conversion.
/// </summary>
public class Utils
{
    // Ticks from 0001-01-01 to the file-time epoch, 1601-01-01 UTC.
    const long FileTimeEpochTicks = 504_911_232_000_000_000L;

    static bool _isInit;
    static bool _isSensorHousing;
    static int _randomSeed;
    static float _dotPerUnit = 16f;
    static float _unitPerDot = 1f / 16f;

    // ---- Clock ----

    /// <summary>File-time count (100-ns ticks since 1601 UTC) of now, read from the local clock.</summary>
    public static long GetTimeNow() => GetTime(Clock.Now);

    public static long GetUtcTimeNow() => GetTime(Clock.UtcNow);

    /// <summary>File-time count of <paramref name="tm"/>; unspecified kinds count as UTC. Dates before 1601 give negative counts.</summary>
    public static long GetTime(DateTime tm)
    {
        var utc = tm.Kind == DateTimeKind.Local ? tm.ToUniversalTime() : tm;
        return utc.Ticks - FileTimeEpochTicks;
    }

    /// <summary>Whole seconds in a tick count, rounded toward minus infinity.</summary>
    public static long GetNsecToSec(long nsec) => (long)decimal.Floor(nsec / (decimal)TimeSpan.TicksPerSecond);

    // ---- Device and objects ----

    public static void Init()
    {
        if (_isInit) return;
        _isInit = true;
        _isSensorHousing = Application.Platform == RuntimePlatform.IOS && Screen.Width == 1125 && Screen.Height == 2436;
    }

    public static bool IsSensorHousing
    {
        get
        {
            Init();
            return _isSensorHousing;
        }
    }

    /// <summary>True when the engine has destroyed the object; false for a live object or no object.</summary>
    public static bool IsDestroiedObject(EngineObject? obj) => obj != null && obj.IsDestroyed;

    /// <summary>The translation of a term in the current language; "" when it has none.</summary>
    public static string Localize(string key) => Localization.GetTranslation(key) ?? "";

    // ---- Random draws ----

    /// <summary>The shared generator and the rolling counter as at the start of a run, seeded with <paramref name="seed"/>: a headless run replays exactly.</summary>
    internal static void ResetRandom(int seed)
    {
        _randomSeed = 0;
        Rng.InitState(seed);
    }

    /// <summary>Reseeds the shared generator from the clock's sub-millisecond ticks and a rolling counter.</summary>
    public static void UpdateRandomSeed()
    {
        _randomSeed++;
        if (_randomSeed > 1000) _randomSeed = 0;
        int subMillisecond = (int)(Clock.UtcNow.Ticks % 10_000);
        Rng.InitState(subMillisecond + _randomSeed);
    }

    /// <summary>Reseeds, then a uniform integer from min to max, both included.</summary>
    public static int GetRandom(int min, int max)
    {
        UpdateRandomSeed();
        return Draw(min, max);
    }

    public static int GetRandom(int max) => GetRandom(0, max);

    public static int GetRandom01() => GetRandom(0, 1);

    public static bool GetRandomBool() => GetRandom(1, 100) % 2 == 0;

    /// <summary>An index drawn with the given weights; 0 for an empty list, the last index when all weights are 0.</summary>
    public static int GetRandomIdx(int[] percentList)
    {
        UpdateRandomSeed();
        if (percentList.Length == 0) return 0;
        long sum = 0;
        foreach (var p in percentList) sum += p;
        int r = sum <= 0 ? 1 : Draw(1, (int)Math.Min(sum, int.MaxValue));
        long total = 0;
        for (int i = 0; i < percentList.Length; i++)
        {
            total += percentList[i];
            if (total >= r) return i;
        }
        return percentList.Length - 1;
    }

    // Both ends included; the span is computed in 64 bits so int.MaxValue works as an end.
    static int Draw(int min, int max)
    {
        if (max <= min) return min;
        long span = (long)max - min + 1;
        long v = (long)(Rng.Source.NextFloat() * (double)span);
        if (v >= span) v = span - 1;
        return (int)(min + v);
    }

    // ---- Values by level ----

    public static float GetValueByLevel(float valMin, float valMax, int lvMin, int lvMax, int lv)
    {
        // A one-level range would divide by zero; it is all the way up once the level is reached.
        float t = lvMax == lvMin ? (lv >= lvMax ? 1f : 0f) : Mathf.Clamp01((float)(lv - lvMin) / (lvMax - lvMin));
        return valMin + (valMax - valMin) * t;
    }

    /// <summary>No caller; it only logs the rounded level. What it should answer was never settled.</summary>
    public static float GetValueByRoundLevel(float valMin, float valMax, int lvMin, int lvMax, int roundLv, int lv)
    {
        int rounded = roundLv == 0 ? lv : (int)Math.Floor((double)lv / roundLv) * roundLv;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "LV.{0}_{1}", lv, rounded));
        return 0f;
    }

    // ---- Digest and rich text ----

    public static string GetShaHash(byte[] byteArr) => Convert.ToHexStringLower(SHA1.HashData(byteArr));

    public static string GetShaHash(string str) => GetShaHash(Encoding.UTF8.GetBytes(str));

    public static string GetColorCode(Color clr) => string.Format(CultureInfo.InvariantCulture, "#{0}{1}{2}",
        ((int)MathF.Floor(clr.R * 255f)).ToString("X2", CultureInfo.InvariantCulture),
        ((int)MathF.Floor(clr.G * 255f)).ToString("X2", CultureInfo.InvariantCulture),
        ((int)MathF.Floor(clr.B * 255f)).ToString("X2", CultureInfo.InvariantCulture));

    public static string GetColorString(string str, Color clr) => string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>", GetColorCode(clr), str);

    public static string GetSizeString(string str, int size) => string.Format(CultureInfo.InvariantCulture, "<size={0}>{1}</size>", size, str);

    public static string GetFormatString(string str, int size, Color clr) => GetColorString(GetSizeString(str, size), clr);

    /// <summary>
    /// Short notation: thousands become "K", "M", ... up to <paramref name="shiftLimit"/> steps.
    /// With <paramref name="isLimit"/> the decimals shrink as the integer part grows and are cut, never rounded up.
    /// </summary>
    public static string GetScoreString(double score, int shiftLimit, bool isLimit)
    {
        if (!double.IsFinite(score)) return score.ToString(CultureInfo.InvariantCulture);
        int shift = 0;
        // Beyond what a decimal holds, divide in double first; the digits kept are unaffected.
        while (shift < shiftLimit && Math.Abs(score) >= 1e27)
        {
            score /= 1000d;
            shift++;
        }
        decimal x = (decimal)score;
        while (shift < shiftLimit && x >= 1000m)
        {
            x /= 1000m;
            shift++;
        }
        string suffix = GetShiftString(shift);
        if (!isLimit)
            return decimal.Round(x, 2, MidpointRounding.AwayFromZero).ToString("0.00", CultureInfo.InvariantCulture) + suffix;

        int digits = shift == 0 ? 3 : decimal.Truncate(decimal.Abs(x)).ToString(CultureInfo.InvariantCulture).Length;
        int decimals = digits == 1 ? 2 : digits == 2 ? 1 : 0;
        decimal scale = decimals == 2 ? 100m : decimals == 1 ? 10m : 1m;
        decimal cut = decimal.Truncate(x * scale) / scale;
        string format = decimals == 2 ? "0.00" : decimals == 1 ? "0.0" : "0";
        return cut.ToString(format, CultureInfo.InvariantCulture) + suffix;
    }

    public static string GetShiftString(int shift) => shift switch
    {
        0 => "",
        1 => "K",
        2 => "M",
        3 => "G",
        4 => "T",
        5 => "P",
        _ => string.Format(CultureInfo.InvariantCulture, "E+{0}", shift * 3),
    };

    // ---- Dots and units ----

    public static float GetDotPerUnit() => _dotPerUnit;
    public static float GetUnitPerDot() => _unitPerDot;

    public static void SetDotPerUnit(float val)
    {
        _dotPerUnit = val;
        _unitPerDot = 1f / val;
    }

    public static float DotToUnit(float val) => val * _unitPerDot;
    public static Vector2 DotToUnit(Vector2 val) => val * _unitPerDot;
    public static Vector2 DotToUnit(float x, float y) => new(x * _unitPerDot, y * _unitPerDot);
    public static Rect DotToUnit(Rect val) => DotToUnit(val.X, val.Y, val.Width, val.Height);
    public static Rect DotToUnit(float x, float y, float w, float h) => new(x * _unitPerDot, y * _unitPerDot, w * _unitPerDot, h * _unitPerDot);

    public static float UnitToDot(float val) => val / _unitPerDot;
    public static Vector2 UnitToDot(Vector2 val) => val / _unitPerDot;
    public static Rect UnitToDot(Rect val) => new(val.X / _unitPerDot, val.Y / _unitPerDot, val.Width / _unitPerDot, val.Height / _unitPerDot);

    /// <summary>Loading textures into UI images.</summary>
    public class UI
    {
        const float PixelsPerUnit = 200f;

        /// <summary>Shows the whole texture in the image with point filtering, the image's rectangle pivoted at <paramref name="pivot"/>.</summary>
        public static void LoadDotImage(UIImage img, Texture2D tex, Vector2 pivot) => Load(img, tex, pivot, FilterMode.Point);

        public static void LoadImage(UIImage img, Texture2D tex, Vector2 pivot) => Load(img, tex, pivot, FilterMode.Bilinear);

        /// <summary>Pivots at the centre of <paramref name="bounds"/>, measured against the texture's size in units.</summary>
        public static void LoadDotImage(UIImage img, Texture2D tex, Bounds bounds)
        {
            var size = DotToUnit(tex.Width, tex.Height);
            LoadDotImage(img, tex, new Vector2(bounds.Center.X / size.X, bounds.Center.Y / size.Y));
        }

        /// <summary>Pivots at the centre of <paramref name="bounds"/>, measured against the texture's size in pixels.</summary>
        public static void LoadImage(UIImage img, Texture2D tex, Bounds bounds) =>
            LoadImage(img, tex, new Vector2(bounds.Center.X / tex.Width, bounds.Center.Y / tex.Height));

        /// <summary>
        /// Hides the image, loads the texture at <paramref name="path"/> from the resources on the next
        /// frame, shows it as <see cref="LoadImage(UIImage, Texture2D, Bounds)"/> does and calls
        /// <paramref name="onComplete"/>. The image stays transparent: the caller fades it in.
        /// </summary>
        public static void LoadAsyncImage(UIImage img, string path, Bounds bounds, Action? onComplete) =>
            LoadAsync(img, path, bounds, onComplete, isDot: false);

        public static void LoadAsyncDotImage(UIImage img, string path, Bounds bounds, Action? onComplete) =>
            LoadAsync(img, path, bounds, onComplete, isDot: true);

        static void LoadAsync(UIImage img, string path, Bounds bounds, Action? onComplete, bool isDot)
        {
            img.Alpha(0f);
            Resources.LoadAsync<Texture2D>(path).Completed += op =>
            {
                if (img.IsDestroyed) return;
                if (((ResourceRequest)op).Asset is not Texture2D tex)
                {
                    Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Utils: テクスチャ「{0}」が見つかりません。", path));
                    return;
                }
                if (isDot) LoadDotImage(img, tex, bounds);
                else LoadImage(img, tex, bounds);
                onComplete?.Invoke();
            };
        }

        static void Load(UIImage img, Texture2D tex, Vector2 pivot, FilterMode filter)
        {
            tex.FilterMode = filter;
            var sprite = Sprite.Create(tex, new Rect(0, 0, tex.Width, tex.Height), new Vector2(0.5f, 0.5f), PixelsPerUnit);
            img.DestroySprite();
            img.Sprite = sprite;
            var t = img.Transform;
            t.LocalScale = Vector3.One;
            if (t is RectTransform rect) rect.Pivot = pivot;
            t.LocalEulerAngles = Vector3.Zero;
        }
    }
}
