using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Stratum.Server;

/// <summary>
/// The cloud backend's storage: one SQLite file in the server's data folder, made on first use.
/// It holds accounts (found by a keyed hash of their custom id, which is their login and is never
/// stored as it is; the key is <see cref="CloudKey"/>, beside the file), their sessions, their
/// key-value data and their files, the pending uploads and download addresses of those files, and
/// the recent logins that may have been guesses at an id. Session tickets and address tokens are
/// stored as hashes too. Every statement is parameterised. Safe to call from any thread; several
/// processes may share one file.
/// </summary>
public sealed class CloudStore
{
    public const string FileName = "cloud.db";

    public static readonly TimeSpan SessionLifetime = TimeSpan.FromHours(24);
    public static readonly TimeSpan UploadLifetime = TimeSpan.FromHours(1);
    public static readonly TimeSpan DownloadLifetime = TimeSpan.FromMinutes(15);

    readonly string folder;
    readonly string connectionString;
    readonly TimeProvider time;
    readonly object schemaGate = new();
    bool schemaReady;
    byte[] key = Array.Empty<byte>();

    // Databases of version 0 found accounts by a plain SHA-256 of the id; from 1 on it is keyed.
    const int SchemaVersion = 1;
    static readonly byte[] KeyCheckText = Encoding.UTF8.GetBytes("Stratum cloud.key check");

    public CloudStore(string folder, TimeProvider time)
    {
        this.folder = Path.GetFullPath(folder);
        this.time = time;
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(this.folder, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            DefaultTimeout = 30,
            Pooling = true,
        }.ToString();
    }

    public string DatabasePath => Path.Combine(folder, FileName);

    /// <summary>
    /// Opens a database that is already there, bringing it up to date, so a key that is missing
    /// or belongs elsewhere stops the server at its start; a new one is still made at first use.
    /// </summary>
    public void Verify()
    {
        if (File.Exists(DatabasePath)) Open().Dispose();
    }

    /// <summary>The server's data folder when none is named: one per user, so every installation of this machine shares it.</summary>
    public static string DefaultFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Stratum", "Server");

    public sealed record Login(string SessionTicket, string EntityId, bool NewlyCreated);

    public sealed record FileEntry(string Name, long Size, string? DownloadToken);

    public enum UploadStart { Started, Pending }

    public enum FinalizeOutcome { Done, NoUpload, NotSent }

    /// <summary>
    /// Logs in with <paramref name="customId"/>; with <paramref name="create"/> the account is made
    /// when there is none. Null when there is no account and none was to be made.
    /// </summary>
    public Login? LogIn(string customId, bool create)
    {
        using var db = Open();
        using var tx = db.BeginTransaction();
        var idHash = IdHash(customId);
        bool created = false;
        if (create)
        {
            created = Execute(db, tx, "INSERT OR IGNORE INTO accounts (custom_id_hash, entity_id, created_utc) VALUES ($h, $e, $t)",
                ("$h", idHash), ("$e", Convert.ToHexString(RandomNumberGenerator.GetBytes(8))), ("$t", Now)) == 1;
        }
        long accountId;
        string entityId;
        using (var find = Command(db, tx, "SELECT id, entity_id FROM accounts WHERE custom_id_hash = $h", ("$h", idHash)))
        using (var row = find.ExecuteReader())
        {
            if (!row.Read()) return null;
            accountId = row.GetInt64(0);
            entityId = row.GetString(1);
        }
        Execute(db, tx, "DELETE FROM sessions WHERE expires_utc <= $t", ("$t", Now));
        var ticket = NewToken();
        Execute(db, tx, "INSERT INTO sessions (ticket_hash, account_id, expires_utc) VALUES ($h, $a, $x)",
            ("$h", TokenHash(ticket)), ("$a", accountId), ("$x", Now + SessionLifetime.Ticks));
        tx.Commit();
        return new Login(ticket, entityId, created);
    }

    /// <summary>The account of a live session ticket, with its entity id; null for an unknown or expired ticket.</summary>
    public (long Account, string EntityId)? Authenticate(string ticket)
    {
        using var db = Open();
        using var find = Command(db, null,
            "SELECT a.id, a.entity_id FROM sessions s JOIN accounts a ON a.id = s.account_id WHERE s.ticket_hash = $h AND s.expires_utc > $t",
            ("$h", TokenHash(ticket)), ("$t", Now));
        using var row = find.ExecuteReader();
        return row.Read() ? (row.GetInt64(0), row.GetString(1)) : null;
    }

    public IReadOnlyDictionary<string, string> GetUserData(long account)
    {
        using var db = Open();
        using var find = Command(db, null, "SELECT key, value FROM user_data WHERE account_id = $a ORDER BY key", ("$a", account));
        using var row = find.ExecuteReader();
        var data = new Dictionary<string, string>(StringComparer.Ordinal);
        while (row.Read()) data[row.GetString(0)] = row.GetString(1);
        return data;
    }

    /// <summary>Writes the pairs in one transaction; keys not named keep their values.</summary>
    public void UpdateUserData(long account, IReadOnlyList<KeyValuePair<string, string>> pairs)
    {
        using var db = Open();
        using var tx = db.BeginTransaction();
        foreach (var (key, value) in pairs)
            Execute(db, tx, "INSERT INTO user_data (account_id, key, value) VALUES ($a, $k, $v) ON CONFLICT (account_id, key) DO UPDATE SET value = excluded.value",
                ("$a", account), ("$k", key), ("$v", value));
        tx.Commit();
    }

    /// <summary>The account's files in name order, each with a fresh download token.</summary>
    public IReadOnlyList<FileEntry> ListFiles(long account)
    {
        using var db = Open();
        using var tx = db.BeginTransaction();
        Execute(db, tx, "DELETE FROM downloads WHERE expires_utc <= $t", ("$t", Now));
        var files = new List<(string Name, long Size)>();
        using (var find = Command(db, tx, "SELECT name, length(content) FROM files WHERE account_id = $a ORDER BY name", ("$a", account)))
        using (var row = find.ExecuteReader())
            while (row.Read()) files.Add((row.GetString(0), row.GetInt64(1)));
        var entries = new List<FileEntry>();
        foreach (var (name, size) in files)
        {
            var token = NewToken();
            Execute(db, tx, "INSERT INTO downloads (token_hash, account_id, name, expires_utc) VALUES ($h, $a, $n, $x)",
                ("$h", TokenHash(token)), ("$a", account), ("$n", name), ("$x", Now + DownloadLifetime.Ticks));
            entries.Add(new FileEntry(name, size, token));
        }
        tx.Commit();
        return entries;
    }

    /// <summary>Starts an upload of one file and answers its token; an upload of that file still pending refuses a second.</summary>
    public (UploadStart Outcome, string? Token) StartUpload(long account, string name)
    {
        using var db = Open();
        using var tx = db.BeginTransaction();
        Execute(db, tx, "DELETE FROM uploads WHERE expires_utc <= $t", ("$t", Now));
        using (var find = Command(db, tx, "SELECT 1 FROM uploads WHERE account_id = $a AND name = $n", ("$a", account), ("$n", name)))
            if (find.ExecuteScalar() != null) return (UploadStart.Pending, null);
        var token = NewToken();
        Execute(db, tx, "INSERT INTO uploads (token_hash, account_id, name, content, expires_utc) VALUES ($h, $a, $n, NULL, $x)",
            ("$h", TokenHash(token)), ("$a", account), ("$n", name), ("$x", Now + UploadLifetime.Ticks));
        tx.Commit();
        return (UploadStart.Started, token);
    }

    /// <summary>Stores the bytes of a pending upload; false for an unknown or expired token.</summary>
    public bool PutUpload(string token, byte[] content)
    {
        using var db = Open();
        return Execute(db, null, "UPDATE uploads SET content = $c WHERE token_hash = $h AND expires_utc > $t",
            ("$c", content), ("$h", TokenHash(token)), ("$t", Now)) == 1;
    }

    /// <summary>Makes the sent bytes of a pending upload the file, replacing an older one; answers its size when done.</summary>
    public (FinalizeOutcome Outcome, long Size) FinalizeUpload(long account, string name)
    {
        using var db = Open();
        using var tx = db.BeginTransaction();
        byte[]? content;
        using (var find = Command(db, tx, "SELECT content FROM uploads WHERE account_id = $a AND name = $n AND expires_utc > $t",
            ("$a", account), ("$n", name), ("$t", Now)))
        using (var row = find.ExecuteReader())
        {
            if (!row.Read()) return (FinalizeOutcome.NoUpload, 0);
            content = row.IsDBNull(0) ? null : (byte[])row.GetValue(0);
        }
        if (content == null) return (FinalizeOutcome.NotSent, 0);
        Execute(db, tx, "INSERT INTO files (account_id, name, content, updated_utc) VALUES ($a, $n, $c, $t) ON CONFLICT (account_id, name) DO UPDATE SET content = excluded.content, updated_utc = excluded.updated_utc",
            ("$a", account), ("$n", name), ("$c", content), ("$t", Now));
        Execute(db, tx, "DELETE FROM uploads WHERE account_id = $a AND name = $n", ("$a", account), ("$n", name));
        tx.Commit();
        return (FinalizeOutcome.Done, content.LongLength);
    }

    /// <summary>Drops a pending upload of the file, if there is one.</summary>
    public void AbortUpload(long account, string name)
    {
        using var db = Open();
        Execute(db, null, "DELETE FROM uploads WHERE account_id = $a AND name = $n", ("$a", account), ("$n", name));
    }

    /// <summary>The file behind a live download token; null for an unknown or expired one.</summary>
    public byte[]? Download(string token)
    {
        using var db = Open();
        using var find = Command(db, null,
            "SELECT f.content FROM downloads d JOIN files f ON f.account_id = d.account_id AND f.name = d.name WHERE d.token_hash = $h AND d.expires_utc > $t",
            ("$h", TokenHash(token)), ("$t", Now));
        return find.ExecuteScalar() as byte[];
    }

    /// <summary>Notes a login from <paramref name="address"/> that may have been a guess at an id, and forgets those older than <paramref name="keep"/>.</summary>
    public void RecordGuess(string address, TimeSpan keep)
    {
        using var db = Open();
        using var tx = db.BeginTransaction();
        Execute(db, tx, "INSERT INTO login_guesses (address, at_utc) VALUES ($a, $t)", ("$a", address), ("$t", Now));
        Execute(db, tx, "DELETE FROM login_guesses WHERE at_utc <= $t", ("$t", Now - keep.Ticks));
        tx.Commit();
    }

    /// <summary>How many guesses came within <paramref name="window"/> from <paramref name="address"/> (from everywhere when null), and when the oldest of them came.</summary>
    public (int Count, DateTimeOffset Oldest) CountGuesses(string? address, TimeSpan window)
    {
        using var db = Open();
        using var find = address == null
            ? Command(db, null, "SELECT count(*), min(at_utc) FROM login_guesses WHERE at_utc > $t", ("$t", Now - window.Ticks))
            : Command(db, null, "SELECT count(*), min(at_utc) FROM login_guesses WHERE address = $a AND at_utc > $t", ("$a", address), ("$t", Now - window.Ticks));
        using var row = find.ExecuteReader();
        row.Read();
        int count = row.GetInt32(0);
        return (count, count == 0 ? time.GetUtcNow() : new DateTimeOffset(row.GetInt64(1), TimeSpan.Zero));
    }

    long Now => time.GetUtcNow().UtcTicks;

    SqliteConnection Open()
    {
        Directory.CreateDirectory(folder);
        var db = new SqliteConnection(connectionString);
        db.Open();
        try
        {
            lock (schemaGate)
            {
                if (!schemaReady)
                {
                    Prepare(db);
                    schemaReady = true;
                }
            }
        }
        catch
        {
            db.Dispose();
            throw;
        }
        return db;
    }

    // Makes the schema and the key, or checks the key against the database, and brings a database
    // of an older version up to date. One process at a time: the key is read and made inside the
    // database's write lock, so processes starting together agree on it.
    void Prepare(SqliteConnection db)
    {
        // WAL lets readers and one writer from several processes work side by side.
        Execute(db, null, "PRAGMA journal_mode = WAL");
        using var tx = db.BeginTransaction();
        CreateSchema(db, tx);
        byte[]? check;
        using (var find = Command(db, tx, "SELECT value FROM meta WHERE name = 'key_check'"))
            check = find.ExecuteScalar() as byte[];
        var stored = CloudKey.Read(folder);
        var keyPath = Path.Combine(folder, CloudKey.FileName);
        if (check != null)
        {
            if (stored == null)
                throw new InvalidOperationException($"{keyPath} is missing: the accounts in {DatabasePath} cannot be found without it. Put it back beside the database.");
            if (!CryptographicOperations.FixedTimeEquals(check, HMACSHA256.HashData(stored, KeyCheckText)))
                throw new InvalidOperationException($"{keyPath} does not belong to {DatabasePath}: the accounts cannot be found with it. Put the right one beside the database.");
            key = stored;
        }
        else
        {
            key = stored ?? CloudKey.Create(folder);
            Execute(db, tx, "INSERT INTO meta (name, value) VALUES ('key_check', $v)", ("$v", HMACSHA256.HashData(key, KeyCheckText)));
        }
        long version;
        using (var find = Command(db, tx, "PRAGMA user_version"))
            version = (long)find.ExecuteScalar()!;
        if (version < SchemaVersion)
        {
            // The old hash is the plain one the keyed hash is taken of, so the ids are not needed.
            var accounts = new List<(long Id, byte[] Hash)>();
            using (var find = Command(db, tx, "SELECT id, custom_id_hash FROM accounts"))
            using (var row = find.ExecuteReader())
                while (row.Read()) accounts.Add((row.GetInt64(0), (byte[])row.GetValue(1)));
            foreach (var (id, plain) in accounts)
                Execute(db, tx, "UPDATE accounts SET custom_id_hash = $h WHERE id = $i", ("$h", HMACSHA256.HashData(key, plain)), ("$i", id));
            Execute(db, tx, "PRAGMA user_version = " + SchemaVersion.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        tx.Commit();
    }

    static void CreateSchema(SqliteConnection db, SqliteTransaction tx)
    {
        Execute(db, tx, """
            CREATE TABLE IF NOT EXISTS accounts (
                id INTEGER PRIMARY KEY,
                custom_id_hash BLOB NOT NULL UNIQUE,
                entity_id TEXT NOT NULL UNIQUE,
                created_utc INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS sessions (
                ticket_hash BLOB PRIMARY KEY,
                account_id INTEGER NOT NULL REFERENCES accounts (id),
                expires_utc INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS user_data (
                account_id INTEGER NOT NULL REFERENCES accounts (id),
                key TEXT NOT NULL,
                value TEXT NOT NULL,
                PRIMARY KEY (account_id, key));
            CREATE TABLE IF NOT EXISTS files (
                account_id INTEGER NOT NULL REFERENCES accounts (id),
                name TEXT NOT NULL,
                content BLOB NOT NULL,
                updated_utc INTEGER NOT NULL,
                PRIMARY KEY (account_id, name));
            CREATE TABLE IF NOT EXISTS uploads (
                token_hash BLOB PRIMARY KEY,
                account_id INTEGER NOT NULL REFERENCES accounts (id),
                name TEXT NOT NULL,
                content BLOB,
                expires_utc INTEGER NOT NULL,
                UNIQUE (account_id, name));
            CREATE TABLE IF NOT EXISTS downloads (
                token_hash BLOB PRIMARY KEY,
                account_id INTEGER NOT NULL REFERENCES accounts (id),
                name TEXT NOT NULL,
                expires_utc INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS login_guesses (
                address TEXT NOT NULL,
                at_utc INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS login_guesses_by_address ON login_guesses (address, at_utc);
            CREATE INDEX IF NOT EXISTS login_guesses_by_time ON login_guesses (at_utc);
            CREATE TABLE IF NOT EXISTS meta (
                name TEXT PRIMARY KEY,
                value BLOB NOT NULL);
            """);
    }

    static SqliteCommand Command(SqliteConnection db, SqliteTransaction? tx, string sql, params (string Name, object Value)[] parameters)
    {
        var command = db.CreateCommand();
        command.Transaction = tx;
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        return command;
    }

    static int Execute(SqliteConnection db, SqliteTransaction? tx, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = Command(db, tx, sql, parameters);
        return command.ExecuteNonQuery();
    }

    // The id's hash with the server's key: useless for trying ids without the key.
    byte[] IdHash(string customId) => HMACSHA256.HashData(key, SHA256.HashData(Encoding.UTF8.GetBytes(customId)));

    // Tickets and tokens are random and long; a plain hash is enough to keep them out of the file.
    static byte[] TokenHash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    static string NewToken() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
