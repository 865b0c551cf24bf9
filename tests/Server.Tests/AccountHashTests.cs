/*
 * Checks that the server stores an account under an HMAC of its id's SHA-256, keyed by a file
 * beside the database. The tests drive the server through Backend and open its SQLite file
 * directly to see the stored hashes. They cover a database from before the key existed, a new one,
 * and starts with the key missing or exchanged.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Stratum.Server;

namespace Stratum.Server.Tests;

public sealed class AccountHashTests
{
    const string Id = "K7MA4Q2XB9RC";

    /// <summary>
    /// Serves twice: as the value an old database holds, and as the input of the keyed hash in a
    /// new one.
    /// </summary>
    static byte[] PlainHash(string id) => SHA256.HashData(Encoding.UTF8.GetBytes(id));

    static string NewFolder() => Path.Combine(Path.GetTempPath(), "stratum-hash-" + Guid.NewGuid().ToString("N"));

    static SqliteConnection Open(string folder)
    {
        // Without pooling, disposing the connection really closes the file, so no idle handle of
        // the test's stays on a database the server opens or Backend deletes.
        var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, CloudStore.FileName), Pooling = false }.ToString());
        db.Open();
        return db;
    }

    static void Run(SqliteConnection db, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }

    static List<byte[]> StoredHashes(string folder)
    {
        using var db = Open(folder);
        using var find = db.CreateCommand();
        find.CommandText = "SELECT custom_id_hash FROM accounts";
        using var row = find.ExecuteReader();
        var hashes = new List<byte[]>();
        while (row.Read()) hashes.Add((byte[])row.GetValue(0));
        return hashes;
    }

    // A database as the server wrote it when it found accounts by a plain SHA-256 of their id.
    static void WriteOldDatabase(string folder)
    {
        // SQLite creates a missing database file but not its folder.
        Directory.CreateDirectory(folder);
        using var db = Open(folder);
        Run(db, """
            CREATE TABLE accounts (
                id INTEGER PRIMARY KEY,
                custom_id_hash BLOB NOT NULL UNIQUE,
                entity_id TEXT NOT NULL UNIQUE,
                created_utc INTEGER NOT NULL);
            CREATE TABLE user_data (
                account_id INTEGER NOT NULL REFERENCES accounts (id),
                key TEXT NOT NULL,
                value TEXT NOT NULL,
                PRIMARY KEY (account_id, key));
            """);
        Run(db, "INSERT INTO accounts (id, custom_id_hash, entity_id, created_utc) VALUES (1, $h, 'E0LD', 0)", ("$h", PlainHash(Id)));
        Run(db, "INSERT INTO user_data (account_id, key, value) VALUES (1, 'Status', '1')");
    }

    [Fact]
    public async Task An_old_database_s_accounts_log_in_as_before_and_no_longer_match_a_plain_hash_of_their_id()
    {
        var folder = NewFolder();
        WriteOldDatabase(folder);
        await using var b = await Backend.StartAsync(folder);

        // With create false an id that matches no row makes LogIn fail, so reaching E0LD proves
        // that the old row itself was found.
        var s = await b.LogIn(Id, create: false);
        Assert.Equal("E0LD", s.EntityId);
        var (_, data) = await b.Post(BackendEndpoints.UserDataPath, ("sessionTicket", s.Ticket));
        Assert.Equal("1", data.GetProperty("data").GetProperty("Status").GetProperty("value").GetString());
        // Making the account again finds it rather than a second one.
        Assert.False((await b.Post(BackendEndpoints.LoginPath, ("customId", Id), ("createAccount", "true"))).Body.GetProperty("newlyCreated").GetBoolean());

        // Exactly one row shows that the old hash was replaced, not joined by a second account.
        var stored = Assert.Single(StoredHashes(folder));
        Assert.NotEqual(PlainHash(Id), stored);
        Assert.Equal(CloudKey.Length, File.ReadAllBytes(Path.Combine(folder, CloudKey.FileName)).Length);
    }

    [Fact]
    public async Task A_new_account_is_stored_under_a_hash_that_only_the_key_beside_the_database_makes()
    {
        await using var b = await Backend.StartAsync();
        await b.LogIn(Id, create: true);

        var stored = Assert.Single(StoredHashes(b.Folder));
        var key = File.ReadAllBytes(Path.Combine(b.Folder, CloudKey.FileName));
        // The HMAC runs over the plain hash, not over the id. An old row holds just that hash, so
        // it can be converted without knowing the id.
        Assert.Equal(HMACSHA256.HashData(key, PlainHash(Id)), stored);
        Assert.Empty(Directory.GetFiles(b.Folder, "*.tmp"));
        // The key file may be read and written by its owner only; Windows has no Unix file modes
        // to ask for.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(b.Folder, CloudKey.FileName)));
    }

    [Fact]
    public async Task Without_its_key_or_with_another_s_the_database_stops_the_server_and_keeps_its_accounts()
    {
        await using var b = await Backend.StartAsync();
        var entity = (await b.LogIn(Id, create: true)).EntityId;
        await b.StopAsync();
        var keyPath = Path.Combine(b.Folder, CloudKey.FileName);
        var key = File.ReadAllBytes(keyPath);

        File.Delete(keyPath);
        var missing = await Assert.ThrowsAsync<InvalidOperationException>(b.StartAgainAsync);
        Assert.Contains("cloud.key is missing", missing.Message);
        // The failed start must not leave a new key behind, since the stored hashes match only the
        // old one.
        Assert.False(File.Exists(keyPath));

        // The random key has the right length, so the refusal has to come from comparing it with
        // the database, not from its size.
        File.WriteAllBytes(keyPath, RandomNumberGenerator.GetBytes(CloudKey.Length));
        var wrong = await Assert.ThrowsAsync<InvalidOperationException>(b.StartAgainAsync);
        Assert.Contains("does not belong", wrong.Message);

        // With the first key back the same entity answers, so neither failed start changed the
        // accounts.
        File.WriteAllBytes(keyPath, key);
        await b.StartAgainAsync();
        Assert.Equal(entity, (await b.LogIn(Id, create: false)).EntityId);
    }
}
