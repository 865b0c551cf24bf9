/// <summary>
/// The in-memory mask of a typed value: numbers are kept XOR-ed with a random 64-bit mask so the
/// plain number never sits in memory. Nothing masked is ever stored. Masking twice restores the input.
/// </summary>
public class DataProtector
{
    readonly long _seed;

    public DataProtector()
    {
        // One generator for the whole process: generators seeded per value from the clock would
        // hand equal masks to every value made in the same tick.
        int a = Random.Shared.Next();
        int b = Random.Shared.Next();
        _seed = ((long)a << 32) | (uint)b;
    }

    internal DataProtector(long seed) => _seed = seed;

    internal long Seed => _seed;

    public int Mask(int v) => v ^ (int)_seed;
    public uint Mask(uint v) => v ^ (uint)_seed;
    public long Mask(long v) => v ^ _seed;
    public ulong Mask(ulong v) => v ^ (ulong)_seed;
    public float Mask(float v) => BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(v) ^ (int)_seed);
    public double Mask(double v) => BitConverter.Int64BitsToDouble(BitConverter.DoubleToInt64Bits(v) ^ _seed);
}
