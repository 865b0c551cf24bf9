public class DataProtectorTests
{
    public static TheoryData<long> Seeds => new() { 0L, -1L, 0x5A5A_5A5A_A5A5_A5A5L, 0x7FC0_0001_7FC0_0001L, long.MinValue };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Masking_twice_restores_every_kind_of_number(long seed)
    {
        var p = new DataProtector(seed);
        foreach (var v in new[] { 0, 1, -1, int.MinValue, int.MaxValue }) Assert.Equal(v, p.Mask(p.Mask(v)));
        foreach (var v in new[] { 0u, 1u, uint.MaxValue }) Assert.Equal(v, p.Mask(p.Mask(v)));
        foreach (var v in new[] { 0L, -1L, long.MinValue, long.MaxValue }) Assert.Equal(v, p.Mask(p.Mask(v)));
        foreach (var v in new[] { 0UL, ulong.MaxValue }) Assert.Equal(v, p.Mask(p.Mask(v)));

        // Bit patterns, so NaN payloads and negative zero count too.
        foreach (var bits in new[] { 0x3F80_0000, unchecked((int)0x8000_0000), 0x7FC0_0000, 0x7F80_0001, unchecked((int)0xFFFF_FFFF), 0x7F7F_FFFF })
        {
            var f = BitConverter.Int32BitsToSingle(bits);
            Assert.Equal(bits, BitConverter.SingleToInt32Bits(p.Mask(p.Mask(f))));
        }
        foreach (var bits in new[] { 0x3FF0_0000_0000_0000L, long.MinValue, 0x7FF8_0000_0000_0000L, 0x7FF0_0000_0000_0001L, -1L })
        {
            var d = BitConverter.Int64BitsToDouble(bits);
            Assert.Equal(bits, BitConverter.DoubleToInt64Bits(p.Mask(p.Mask(d))));
        }
    }

    [Fact]
    public void Int_and_float_use_the_low_half_of_the_mask_and_long_all_of_it()
    {
        var p = new DataProtector(0x1234_5678_0000_00FFL);
        Assert.Equal(0xFF, p.Mask(0));
        Assert.Equal(0x1234_5678_0000_00FFL, p.Mask(0L));
        Assert.Equal(0xFF, BitConverter.SingleToInt32Bits(p.Mask(BitConverter.Int32BitsToSingle(0))));
    }

    [Fact]
    public void Protectors_made_together_get_masks_of_their_own()
    {
        var seeds = Enumerable.Range(0, 2000).Select(_ => new DataProtector().Seed).ToList();
        Assert.Equal(seeds.Count, seeds.Distinct().Count());
        // Two non-negative 31-bit draws, high then low.
        Assert.All(seeds, s => Assert.Equal(0L, s & unchecked((long)0x8000_0000_8000_0000UL)));
    }
}
