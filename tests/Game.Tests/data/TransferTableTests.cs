public class TransferTableTests
{
    // A table that is no permutation would turn two transfer ids into the same text, or one into none;
    // one whose last character another table has is refused when the tables are installed.
    [Fact]
    public void The_transfer_id_tables_are_24_different_orders_of_one_alphabet_with_24_end_keys()
    {
        var alphabet = "ABCDEFGHIJKLMNPQRSTUVWXYZ123456789".Order().ToArray();

        Assert.Equal(24, Constants.PLAYFAB_KEY_LIST.Count);
        Assert.Equal(24, Constants.PLAYFAB_KEY_LIST.Distinct().Count());
        Assert.All(Constants.PLAYFAB_KEY_LIST, table => Assert.Equal(alphabet, table.Order().ToArray()));
        Assert.Equal(24, Constants.PLAYFAB_KEY_LIST.Select(table => table[^1]).Distinct().Count());
    }
}
