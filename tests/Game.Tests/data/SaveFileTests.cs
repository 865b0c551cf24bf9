/// <summary>
/// Checks the legacy save format from both sides: SaveFileWriter lays down tagged values, and
/// SaveFileReader, a record's Load or GetVars reads them back. A tag is the record's prefix, its id
/// and the value's name, such as rec_3_Level. Each test has its own host and temporary folder, with
/// the static SaveFileReader.Folder set for the test and cleared in Dispose. Writers are disposed
/// before the file is read or opened again.
/// </summary>
public sealed class SaveFileTests : IDisposable
{
    readonly GameTestHost host = new();
    readonly string folder = Path.Combine(Path.GetTempPath(), "stratum-legacy-" + Guid.NewGuid().ToString("N"));

    public SaveFileTests() => SaveFileReader.Folder = folder;

    public void Dispose()
    {
        SaveFileReader.Folder = null;
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        host.Dispose();
    }

    /// <summary>
    /// Each call gives a separate record with the same file name and tags, so what one writes
    /// another can load without sharing values.
    /// </summary>
    static SampleRecord Record()
    {
        var r = new SampleRecord();
        r.InitData("rec", Constants.DATA_PASS, 3);
        return r;
    }

    [Fact]
    public void A_legacy_fixture_is_read_back_by_tag()
    {
        var date = new DateTime(2019, 8, 1, 12, 0, 0, DateTimeKind.Utc);
        using (var w = SaveFileWriter.Open(Record().GetFileSetting()))
        {
            w.Write("rec_3_Level", 14);
            w.Write("rec_3_Amount", 123_456_789_012L);
            w.Write("rec_3_Volume", 0.3f);
            w.Write("rec_3_Flag", true);
            w.Write("rec_3_Name", "古い");
            w.Write("rec_3_Date", date);
            // Enum values are stored as their integer, and the record turns the number back into
            // InformationType.
            w.Write("rec_3_Kind", (int)InformationType.UPDATE);
        }

        var r = Record();
        Assert.True(SaveFileReader.Exists(r.GetFileName(false)));
        using (var reader = SaveFileReader.Open(r.GetFileSetting())) r.Load(reader);

        Assert.Equal(14, r.Level.Value);
        Assert.Equal(123_456_789_012L, r.Amount.Value);
        Assert.Equal(0.3f, r.Volume.Value);
        Assert.True(r.Flag.Value);
        Assert.Equal("古い", r.Name.Value);
        Assert.Equal(date, r.Date.Value);
        Assert.Equal(InformationType.UPDATE, r.Kind.Value);
        Assert.Equal(99998, r.SecurityId.Value);
    }

    [Fact]
    public void Tags_missing_from_the_file_keep_the_current_values()
    {
        using (var w = SaveFileWriter.Open(Record().GetFileSetting())) w.Write("rec_3_Level", 2);
        var r = Record();
        r.Name.Value = "here";
        using (var reader = SaveFileReader.Open(r.GetFileSetting())) r.Load(reader);
        // Name keeps what was set just before loading, and Volume keeps the 0.5 a new record
        // starts with.
        Assert.Equal((2, "here", 0.5f), (r.Level.Value, r.Name.Value, r.Volume.Value));
    }

    [Fact]
    public void The_values_write_the_same_format_they_read()
    {
        var r = Record();
        r.Level.Value = 8;
        r.Name.Value = "n";
        using (var w = SaveFileWriter.Open(r.GetFileSetting()))
        {
            // Two ways of writing, by the value itself and by SetVars, must produce tags that both
            // forms of GetVars find. The record adds the prefix, so callers pass only the bare
            // name.
            r.Level.Save(r, w);
            r.SetVars(w, "Name", r.Name.Value);
        }
        using var reader = SaveFileReader.Open(r.GetFileSetting());
        Assert.Equal(8, r.GetVars(reader, "Level", 0));
        Assert.Equal("n", Data.GetVars(r, reader, "Name", ""));
        // For a tag that is not there, the last argument is returned instead of an error.
        Assert.Equal(-1, r.GetVars(reader, "Absent", -1));
    }

    [Fact]
    public void The_file_on_disk_is_obfuscated_and_its_bytes_can_be_digested()
    {
        var r = Record();
        using (var w = SaveFileWriter.Open(r.GetFileSetting())) w.Write("rec_3_Name", "plain words");
        var bytes = SaveFileReader.ReadAllBytes(r.GetFileName(false));

        Assert.DoesNotContain("plain words", System.Text.Encoding.UTF8.GetString(bytes));
        Assert.DoesNotContain("rec_3_Name", System.Text.Encoding.UTF8.GetString(bytes));
        // Forty characters is the length of a 20-byte digest written in hexadecimal.
        Assert.Equal(40, Utils.GetShaHash(bytes).Length);
    }

    [Fact]
    public void A_wrong_password_a_damaged_file_or_a_wrong_type_raise_errors()
    {
        var r = Record();
        using (var w = SaveFileWriter.Open(r.GetFileSetting())) w.Write("rec_3_Level", 1);
        var path = r.GetFileName(false);

        // A wrong password already fails in Open, whereas a wrong type only shows when the tag is
        // read.
        Assert.Throws<InvalidDataException>(() => SaveFileReader.Open(path + "?encrypt=true&encryptiontype=obfuscate&password=nope"));
        using (var reader = SaveFileReader.Open(r.GetFileSetting()))
            Assert.Throws<InvalidDataException>(() => reader.Read<string>("rec_3_Level"));

        var full = Path.Combine(folder, path);
        // Cuts the last two bytes off a file that opened correctly a moment ago, so the failure
        // can only come from its length.
        File.WriteAllBytes(full, File.ReadAllBytes(full)[..^2]);
        Assert.Throws<InvalidDataException>(() => SaveFileReader.Open(r.GetFileSetting()));
        Assert.False(SaveFileReader.Exists("0/none_0.dat"));
        Assert.Throws<FileNotFoundException>(() => SaveFileReader.Open("0/none_0.dat?encrypt=true&encryptiontype=obfuscate&password=x"));
    }

    /// <summary>
    /// The password comes last in the setting and runs to its end, separators included. If parsing
    /// stopped at the first ampersand, the shortened password below would open the file instead of
    /// raising an error.
    /// </summary>
    [Fact]
    public void A_password_may_hold_any_character_and_a_closed_reader_refuses_reads()
    {
        const string setting = "0/odd_0.dat?encrypt=true&encryptiontype=obfuscate&password=a&b=c?d";
        using (var w = SaveFileWriter.Open(setting)) w.Write("t", 5L);
        Assert.Throws<InvalidDataException>(() => SaveFileReader.Open("0/odd_0.dat?encrypt=true&encryptiontype=obfuscate&password=a"));

        var reader = SaveFileReader.Open(setting);
        Assert.Equal(5L, reader.Read<long>("t"));
        reader.Close();
        Assert.Throws<ObjectDisposedException>(() => reader.HasTag("t"));
    }
}
