/// <summary>
/// Checks how the security table judges save files of the legacy format, where a row ties a data
/// record to a stored digest and the verdict depends on sequence numbers, digests and whether the
/// file exists. The two writers put the gold record and the table on disk with chosen values, and
/// DigestOf supplies the digest to store or to expect. A test then loads the records and reads the
/// verdict, the log text or the id of the failing row. Files have to be on disk before Load, and a
/// GameTestHost is opened before the records are created.
/// </summary>
public class SecurityDataTests
{
    const string GoldFile = "0/amount_1.dat";
    const string TableFile = "0/" + Constants.DATA_FILE_SECURITY + "_0.dat";

    static void WriteGoldFile(LongAmountData gold, int securityId, long amount = 500)
    {
        using var w = SaveFileWriter.Open(gold.GetFileSetting());
        w.Write("amount_1_SecurityId", securityId);
        w.Write("amount_1_Amount", amount);
    }

    /// <summary>
    /// Each row is stored under its own id, so an id has to equal the one the table gave the
    /// record, 7 for gold in these tests, or the stored digest reaches no row.
    /// </summary>
    static void WriteTableFile(SecurityControlData table, int securityId, params (int Id, bool IsSuccess, string Hash)[] rows)
    {
        using var w = SaveFileWriter.Open(table.GetFileSetting());
        w.Write("seq_SecurityId", securityId);
        foreach (var (id, isSuccess, hash) in rows)
        {
            w.Write($"seq_{id}_IsSuccess", isSuccess);
            w.Write($"seq_{id}_Hash", hash);
        }
    }

    /// <summary>
    /// The digest covers the raw bytes of the file, so it has to be taken after the writer is
    /// disposed, and again after a change to the file.
    /// </summary>
    static string DigestOf(string file) => Utils.GetShaHash(SaveFileReader.ReadAllBytes(file));

    // hash: "file" is the digest of the gold file as written, "other" a digest of something else.
    public static TheoryData<bool, int, int, bool, string, bool, bool, string> Outcomes => new()
    {
        { true, 500, 500, true, "other", true, true, " □{F}: true (SecurityId一致) 500" },
        { true, 500, 12, true, "other", true, false, " ■{F}: false (SecurityId不一致) 12 ■{F}: false (hash不一致){S}≠{C}" },
        { true, 500, 12, true, "file", true, true, " ■{F}: false (SecurityId不一致) 12 □{F}: true (hash一致)" },
        { true, 0, 0, true, "file", true, true, " □{F}: true (hash一致)" },
        { true, 0, 0, false, "", true, true, " □{F}: true (hash生成失敗)" },
        { false, 500, 0, true, "other", true, false, " ■{F}: false (ファイル削除の可能性)" },
        { false, 500, 0, false, "", true, true, " □{F}: true (新規)" },
        { false, 500, 0, true, "other", false, true, " □{F}: true (無し)" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_row_gives_its_verdict_on_the_legacy_files(
        bool goldFileExists, int tableSeq, int goldSeq, bool isSuccess, string hash, bool isNecessary, bool expected, string expectedLog)
    {
        using var t = new GameTestHost();
        var gold = LongAmountData.Create(1);
        var table = SecurityControlData.Create();
        table.Add(7, gold, isNecessary);

        string other = Utils.GetShaHash("another file");
        // The "file" case can't be filled in yet because the gold file doesn't exist at this
        // point; it stays empty until the file is written below.
        string stored = hash == "other" ? other : "";
        if (goldFileExists)
        {
            WriteGoldFile(gold, goldSeq);
            if (hash == "file") stored = DigestOf(GoldFile);
        }
        // The table is written after the gold file because its row may hold the digest of that
        // file.
        WriteTableFile(table, tableSeq, (7, isSuccess, stored));
        // Both records are loaded before the check because it compares their SecurityId values:
        // 500 against 500 passes even with a foreign digest, while 500 against 12 leaves the
        // verdict to the digest.
        gold.Load();
        table.Load();

        var row = table.List[0];
        Assert.Equal(expected, row.CheckHash());
        // Without a gold file there is nothing to hash. The empty text then goes unused, since {C}
        // occurs in a single case and that one has the file.
        string computed = goldFileExists ? DigestOf(GoldFile) : "";
        Assert.Equal(expectedLog.Replace("{F}", GoldFile).Replace("{S}", stored).Replace("{C}", computed), row.Log);
    }

    [Fact]
    public void Without_any_legacy_files_every_row_passes_and_the_start_counts_as_new()
    {
        using var t = new GameTestHost();
        var security = DataManager.Instance.Security;

        security.Load();

        Assert.Equal(SecurityStatus.NEW, security.CheckHash);
        Assert.Equal(0, security.LastLogId);
        // A row passes here in one of two ways: its file isn't necessary (無し), or it is necessary
        // but no digest was stored for it (新規).
        Assert.All(security.List, row => Assert.Matches(@"^ □0/\w+\.dat: true \((無し|新規)\)$", row.Log));
        Assert.EndsWith("(新規)", security.GetByFile(DataManager.Instance.GoldAmount)!.Log);
    }

    [Fact]
    public void Record_files_without_the_table_file_mean_the_table_was_removed()
    {
        using var t = new GameTestHost();
        var dm = DataManager.Instance;
        WriteGoldFile(dm.GoldAmount, 3);

        dm.Security.Load();

        Assert.Equal(SecurityStatus.FALSE, dm.Security.CheckHash);
        // No single row is to blame when the whole table is missing, so the id is -1 and not that
        // of the gold row.
        Assert.Equal(-1, dm.Security.LastLogId);
    }

    [Fact]
    public void A_necessary_file_that_had_a_digest_and_is_gone_fails_with_its_row_id()
    {
        using var t = new GameTestHost();
        var dm = DataManager.Instance;
        // The row says a digest was taken successfully, yet no gold file is written, which is what
        // separates a removed file from a new one.
        WriteTableFile(dm.Security, 99998, (7, true, Utils.GetShaHash("gone")));

        dm.Security.Load();

        Assert.Equal(SecurityStatus.FALSE, dm.Security.CheckHash);
        Assert.Equal(7, dm.Security.LastLogId);
    }

    [Fact]
    public void One_changed_byte_of_a_file_with_a_digest_fails_its_row_and_a_true_copy_passes()
    {
        using var t = new GameTestHost();
        var dm = DataManager.Instance;
        // 12 differs from the table's 99998, so equal sequence numbers can't pass the row and the
        // result rests on the digest.
        WriteGoldFile(dm.GoldAmount, 12);
        WriteTableFile(dm.Security, 99998, (7, true, DigestOf(GoldFile)));
        dm.GoldAmount.Load();

        dm.Security.Load();
        Assert.Equal(SecurityStatus.TRUE, dm.Security.CheckHash);

        var path = Path.Combine(SaveFileReader.Folder, GoldFile);
        var bytes = File.ReadAllBytes(path);
        // Flipping the lowest bit of the last byte keeps the file length, so a check of size or
        // existence would not notice it.
        bytes[^1] ^= 0x01;
        File.WriteAllBytes(path, bytes);
        // The gold record isn't loaded again, so the check has to read the bytes from disk to see
        // the change.
        dm.Security.UpdateCheck();

        Assert.Equal(SecurityStatus.FALSE, dm.Security.CheckHash);
        Assert.Equal(7, dm.Security.LastLogId);
    }

    /// <summary>
    /// The wrap skips 0: 99998 goes to 99999, and 99999 goes to 1.
    /// </summary>
    [Theory]
    [InlineData(99998, 99999)]
    [InlineData(99999, 1)]
    [InlineData(0, 1)]
    public void The_sequence_number_counts_on_from_1_after_99999(int from, int expected)
    {
        using var t = new GameTestHost();
        var table = SecurityControlData.Create();
        table.SecurityId.Value = from;
        table.UpdateSecurityId();
        Assert.Equal(expected, table.SecurityId.Value);
    }

    [Fact]
    public void Taking_a_digest_saves_the_table_until_the_table_is_discarded()
    {
        using var t = new GameTestHost();
        var gold = LongAmountData.Create(1);
        var table = SecurityControlData.Create();
        table.Add(7, gold, true);
        WriteGoldFile(gold, 1);
        // Clears what the set-up recorded, so the keys listed below come from UpdateHash.
        SavedEntries.Clear();

        Assert.True(table.List[0].UpdateHash());

        Assert.Equal(DigestOf(GoldFile), table.List[0].Hash.Value);
        Assert.Equal(new[] { "seq_7_IsSuccess", "seq_7_Hash" }, SavedEntries.Keys());

        // The row can still be reached and called after its table is disposed, but it must no
        // longer write to storage.
        table.Dispose();
        SavedEntries.Clear();
        table.List[0].UpdateHash();
        Assert.Empty(SavedEntries.Keys());
    }

    [Fact]
    public void The_table_keeps_its_legacy_file_under_its_own_name()
    {
        using var t = new GameTestHost();
        Assert.Equal(TableFile, SecurityControlData.Create().GetFileName(false));
    }
}
