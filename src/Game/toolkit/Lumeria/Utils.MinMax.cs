namespace Lumeria;

public static partial class Utils
{
    /// <summary>An integer range; a <see cref="max"/> of -1 means no upper end.</summary>
    public class MinMax
    {
        public int min;
        public int max;

        public MinMax(int min, int max)
        {
            this.min = min;
            this.max = max;
            if (max != -1 && max < min) Debug.LogWarning("Warning min > max : min=" + min + " max=" + max);
        }

        /// <summary><see cref="min"/> without an upper end, else a draw from min up to but not including max.</summary>
        public int Get() => max == -1 ? min : Rng.Range(min, max);
    }

    /// <summary>A holder of engine objects.</summary>
    public class ObjectList
    {
        public List<EngineObject> objs = new();
    }

    /// <summary>Marks enumeration fields that are edited as bit flags.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class EnumFlagsAttribute : Attribute { }
}
