public class TransferTableTests
{
    // A table that is no permutation would turn two transfer ids into the same text, or one into none.
    [Fact]
    public void The_transfer_id_tables_are_24_different_orders_of_one_alphabet()
    {
        var alphabet = "ABCDEFGHIJKLMNPQRSTUVWXYZ123456789".Order().ToArray();

        Assert.Equal(24, Constants.PLAYFAB_KEY_LIST.Count);
        Assert.Equal(24, Constants.PLAYFAB_KEY_LIST.Distinct().Count());
        Assert.All(Constants.PLAYFAB_KEY_LIST, table => Assert.Equal(alphabet, table.Order().ToArray()));
    }
}
