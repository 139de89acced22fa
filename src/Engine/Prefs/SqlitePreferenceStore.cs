using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Sleighbound.Engine.Prefs;

/// <summary>
/// Preferences kept in one SQLite file. Everything is loaded at open and reads never touch the
/// disk; each changing write is one autocommit statement with a full sync, so it is on disk
/// before the call returns. Main thread only.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private const long KindInt = 0;
    private const long KindString = 1;

    // Table and columns as written by CreateSchema; anything else in the file is not ours.
    private static readonly (string Name, string Type, bool Key)[] ExpectedColumns =
    [
        ("key", "TEXT", true),
        ("kind", "INTEGER", false),
        ("int_value", "INTEGER", false),
        ("str_value", "TEXT", false),
    ];

    private SqliteConnection connection;
    private SqliteCommand upsert = null!;
    private SqliteCommand deleteKey = null!;
    private SqliteCommand deleteAll = null!;
    private readonly Dictionary<string, object> values;
    // What the path named when the file was opened; the path naming anything else means the file went away.
    private FileIdentity? identity;
    // Set while the file is being made again, and left set when that failed: nothing is open to write to.
    private bool connectionLost;
    private bool disposed;

    private SqlitePreferenceStore(string path, SqliteConnection connection, Dictionary<string, object> values)
    {
        Path = path;
        this.connection = connection;
        this.values = values;
        Prepare();
        identity = FileIdentity.Of(path);
    }

    private void Prepare()
    {
        upsert = connection.CreateCommand();
        upsert.CommandText =
            "INSERT INTO prefs (key, kind, int_value, str_value) VALUES ($key, $kind, $int, $str) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, str_value = excluded.str_value";
        upsert.Parameters.Add("$key", SqliteType.Text);
        upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsert.Parameters.Add("$int", SqliteType.Integer);
        upsert.Parameters.Add("$str", SqliteType.Text);
        upsert.Prepare();

        deleteKey = connection.CreateCommand();
        deleteKey.CommandText = "DELETE FROM prefs WHERE key = $key";
        deleteKey.Parameters.Add("$key", SqliteType.Text);
        deleteKey.Prepare();

        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = "DELETE FROM prefs";
        deleteAll.Prepare();
    }

    public string Path { get; }

    /// <summary>Statements run on behalf of writes; an unchanged write leaves it alone.</summary>
    public int DiskWrites { get; private set; }

    /// <summary>
    /// $XDG_DATA_HOME/sleighbound/prefs.db, falling back to $HOME/.local/share, then to the user's home in
    /// /etc/passwd; on Windows %LOCALAPPDATA%\Sleighbound\prefs.db.
    /// </summary>
    public static string DefaultPath() => OperatingSystem.IsWindows()
        ? WindowsDefaultPath(Environment.GetEnvironmentVariable)
        : DefaultPath(Environment.GetEnvironmentVariable, PasswdHome(Environment.UserName, "/etc/passwd"));

    /// <summary>
    /// %LOCALAPPDATA%\Sleighbound\prefs.db: the user's own, not roaming, as a save tied to this machine should be.
    /// Throws <see cref="IOException"/> when LOCALAPPDATA names no absolute folder.
    /// </summary>
    public static string WindowsDefaultPath(Func<string, string?> environment)
    {
        var local = environment("LOCALAPPDATA");
        bool rooted = (local is { Length: >= 3 } && char.IsAsciiLetter(local[0]) && local[1] == ':' && local[2] is '\\' or '/') ||
                      (local is not null && local.StartsWith(@"\\", StringComparison.Ordinal));
        if (!rooted)
            throw new IOException("No folder to keep the preference file in: LOCALAPPDATA names none. Give the file with --prefs PATH.");
        return local!.TrimEnd('\\', '/') + @"\Sleighbound\prefs.db";
    }

    /// <summary>
    /// The default path from the given environment and passwd home. Throws <see cref="IOException"/> when
    /// none of them names an absolute folder: the store must never land in whatever the working folder is.
    /// </summary>
    public static string DefaultPath(Func<string, string?> environment, string? passwdHome)
    {
        // A relative path is invalid by the base-directory rules and would depend on the working folder.
        static bool Usable(string? p) => !string.IsNullOrEmpty(p) && System.IO.Path.IsPathRooted(p);
        var dataHome = environment("XDG_DATA_HOME");
        if (!Usable(dataHome))
        {
            var home = environment("HOME");
            if (!Usable(home)) home = passwdHome;
            if (!Usable(home))
                throw new IOException("No home folder to keep the preference file in: neither XDG_DATA_HOME nor HOME names one " +
                                      "and the user has none in /etc/passwd. Set HOME, or give the file with --prefs PATH.");
            dataHome = System.IO.Path.Combine(home!, ".local", "share");
        }
        return System.IO.Path.Combine(dataHome!, "sleighbound", "prefs.db");
    }

    /// <summary>The home folder of a user as the passwd file gives it, or null.</summary>
    public static string? PasswdHome(string user, string passwdFile)
    {
        try
        {
            foreach (var line in File.ReadLines(passwdFile))
            {
                var fields = line.Split(':');
                if (fields.Length >= 7 && fields[0] == user) return fields[5];
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }

    /// <summary>
    /// Opens the store, creating folder and file as needed. A file that is not a usable store is
    /// moved aside (never overwritten) and reported through <paramref name="logError"/>; the store
    /// then starts empty. Throws if no store can be had at all.
    /// </summary>
    public static SqlitePreferenceStore Open(string path, Action<string> logError)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(logError);
        path = System.IO.Path.GetFullPath(path);

        try
        {
            var folder = System.IO.Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot create the folder for preference file {path}: {e.Message}", e);
        }

        if (File.Exists(path))
        {
            CheckWritableFile(path);
            try
            {
                return OpenConnection(path, SqliteOpenMode.ReadWrite, logError);
            }
            catch (DamagedStoreException e)
            {
                var reason = e.Message.ReplaceLineEndings(" ");
                var aside = MoveAside(path, reason);
                logError($"Preference file {path} could not be opened ({reason}); moved it aside to {aside} and started with defaults");
            }
                catch (UnauthorizedAccessException e)
            {
                throw new IOException(e.Message, e);
            }
            catch (Exception e) when (e is SqliteException or IOException)
            {
                // Locked, unreadable or an I/O failure: the file may well be fine, so leave it be.
                throw new IOException($"Cannot open preference file {path}: {e.Message}", e);
            }
        }

        try
        {
            return OpenConnection(path, SqliteOpenMode.ReadWriteCreate, logError);
        }
        catch (Exception e) when (e is SqliteException or DamagedStoreException or IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot create preference file {path}: {e.Message}", e);
        }
    }

    /// <summary>
    /// Refuses a path that is not a regular file we may write. Opening it for writing answers both at once,
    /// and never blocks on a pipe as opening it for reading would.
    /// </summary>
    private static void CheckWritableFile(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            if (!file.CanSeek) throw new IOException($"Preference file {path} is not a regular file (a pipe or a device); give the path of a file with --prefs");
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException($"Cannot write preference file {path}: it is read-only ({e.Message}). Make it writable, or give another file with --prefs", e);
        }
    }

    private static SqlitePreferenceStore OpenConnection(string path, SqliteOpenMode mode, Action<string> logError)
    {
        var connection = Connect(path, mode);
        return ClosedOnFailure(connection, () => new SqlitePreferenceStore(path, connection, CheckAndLoad(connection, path, logError)));
    }

    /// <summary>Runs the work on a fresh connection, closing it when the work fails; damage reads as damage.</summary>
    private static T ClosedOnFailure<T>(SqliteConnection connection, Func<T> work)
    {
        try { return work(); }
        catch (SqliteException e) when (IsDamage(e))
        {
            connection.Dispose();
            throw new DamagedStoreException(e.Message, e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        // SQLite deletes the -wal and -shm of a file it finds is not a database when it closes it,
        // so such a file is turned away before SQLite ever sees it and its side files survive.
        if (mode == SqliteOpenMode.ReadWrite && !HasSqliteHeader(path))
            throw new DamagedStoreException("not a SQLite database");

        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            // A pooled connection would keep the file open after Dispose, and across a move-aside.
            Pooling = false,
            // Another instance of the game may hold a write briefly; don't stall the frame for long.
            DefaultTimeout = 2,
        }.ToString();

        var connection = new SqliteConnection(connectionString);
        return ClosedOnFailure(connection, () =>
        {
            connection.Open();
            // SQLite quietly opens a file it may not write read-only; every write would fail later.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new UnauthorizedAccessException($"Cannot write preference file {path}: it opens read-only. Make it and its folder writable, or give another file with --prefs");
            Exec(connection, "PRAGMA synchronous = FULL");
            return connection;
        });
    }

    private static Dictionary<string, object> CheckAndLoad(SqliteConnection connection, string path, Action<string> logError)
    {
        // Read-only checks come first so a file that is not ours is left byte for byte as found.
        var problems = new List<string>();
        using (var check = connection.CreateCommand())
        {
            check.CommandText = "PRAGMA integrity_check";
            using var reader = check.ExecuteReader();
            while (reader.Read()) problems.Add(reader.GetString(0));
        }
        if (problems is not ["ok"])
            throw new DamagedStoreException("integrity check failed: " + string.Join("; ", problems.Take(3)));

        // Every object but SQLite's own (such as the primary key's index) counts.
        var tables = new List<string>();
        using (var list = connection.CreateCommand())
        {
            list.CommandText = @"SELECT type || ' ' || name FROM sqlite_schema WHERE name NOT LIKE 'sqlite\_%' ESCAPE '\'";
            using var reader = list.ExecuteReader();
            while (reader.Read()) tables.Add(reader.GetString(0));
        }

        if (tables.Count == 0)
        {
            // Brand new, or a crash while the file was first being set up.
            Exec(connection, "PRAGMA journal_mode = WAL");
            Exec(connection,
                "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, " +
                "int_value INTEGER, str_value TEXT) STRICT");
            return new Dictionary<string, object>(StringComparer.Ordinal);
        }

        if (tables is not ["table prefs"])
            throw new DamagedStoreException("unexpected schema: " + string.Join(", ", tables.Order(StringComparer.Ordinal)));
        CheckColumns(connection);

        var loaded = new Dictionary<string, object>(StringComparer.Ordinal);
        using (var select = connection.CreateCommand())
        {
            select.CommandText = "SELECT key, kind, int_value, str_value FROM prefs";
            using var reader = select.ExecuteReader();
            while (reader.Read())
            {
                var key = reader.GetString(0);
                var kind = reader.GetInt64(1);
                if (kind == KindInt && !reader.IsDBNull(2) && reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue)
                    loaded[key] = (int)reader.GetInt64(2);
                else if (kind == KindString && !reader.IsDBNull(3))
                    loaded[key] = reader.GetString(3);
                else
                    // One value the game cannot hold (a 64-bit number, a null) costs that key, not the file.
                    logError($"Preference file {path} holds a value under '{key}' that the game cannot read " +
                             $"({Describe(reader)}); that key is left out and keeps its default, every other key is read.");
            }
        }

        Exec(connection, "PRAGMA journal_mode = WAL");
        return loaded;
    }

    private static string Describe(SqliteDataReader row)
    {
        var kind = row.GetInt64(1);
        if (kind == KindInt && !row.IsDBNull(2)) return FormattableString.Invariant($"the number {row.GetInt64(2)}, outside the 32-bit range");
        return kind is KindInt or KindString ? "no value" : FormattableString.Invariant($"an unknown kind {kind}");
    }

    private static void CheckColumns(SqliteConnection connection)
    {
        var columns = new List<(string Name, string Type, bool Key)>();
        using (var info = connection.CreateCommand())
        {
            info.CommandText = "PRAGMA table_info(prefs)";
            using var reader = info.ExecuteReader();
            while (reader.Read())
                columns.Add((reader.GetString(1), reader.GetString(2).ToUpperInvariant(), reader.GetInt64(5) != 0));
        }
        if (!columns.SequenceEqual(ExpectedColumns))
            throw new DamagedStoreException("unexpected columns: " + string.Join(", ", columns.Select(c => $"{c.Name} {c.Type}")));
    }

    private static bool HasSqliteHeader(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (file.Length == 0) return true; // an empty file is an empty database
        Span<byte> header = stackalloc byte[16];
        return file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length
            && header.SequenceEqual("SQLite format 3\0"u8);
    }

    private static bool IsDamage(SqliteException e) =>
        (e.SqliteErrorCode & 0xFF) is 11 /* SQLITE_CORRUPT */ or 26 /* SQLITE_NOTADB */;

    private static string MoveAside(string path, string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 1; File.Exists(aside) || Directory.Exists(aside) || File.Exists(aside + "-wal") || File.Exists(aside + "-shm"); n++)
            aside = $"{path}.corrupt-{stamp}-{n}";

        try
        {
            if (File.Exists(path)) File.Move(path, aside);
            else if (Directory.Exists(path)) Directory.Move(path, aside);
            // The side files belong to the damaged file; left behind they would be replayed into the fresh one.
            foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
                if (File.Exists(path + suffix))
                    File.Move(path + suffix, aside + suffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Preference file {path} could not be opened ({reason}) and could not be moved aside to {aside}: {e.Message}", e);
        }
        return aside;
    }

    private static void Exec(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public IReadOnlyList<KeyValuePair<string, object>> Entries() =>
        values.OrderBy(p => p.Key, StringComparer.Ordinal).ToList();

    public void SetInt(string key, int value)
    {
        CheckText(key, nameof(key));
        if (values.TryGetValue(key, out var old) && old is int i && i == value) return;
        Upsert(key, KindInt, value, DBNull.Value);
        values[key] = value;
    }

    public void SetString(string key, string value)
    {
        CheckText(key, nameof(key));
        value ??= "";
        CheckText(value, nameof(value));
        if (values.TryGetValue(key, out var old) && old is string s && string.Equals(s, value, StringComparison.Ordinal)) return;
        Upsert(key, KindString, DBNull.Value, value);
        values[key] = value;
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!values.ContainsKey(key)) return;
        ObjectDisposedException.ThrowIf(disposed, this);
        deleteKey.Parameters["$key"].Value = key;
        Run(deleteKey);
        values.Remove(key);
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        ObjectDisposedException.ThrowIf(disposed, this);
        Run(deleteAll);
        values.Clear();
    }

    private static readonly System.Text.UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // The file keeps text as UTF-8, where half a surrogate pair would come back as U+FFFD: refuse it now.
    private static void CheckText(string text, string name)
    {
        ArgumentNullException.ThrowIfNull(text, name);
        try { StrictUtf8.GetByteCount(text); }
        catch (System.Text.EncoderFallbackException)
        {
            throw new ArgumentException($"The {name} holds half a surrogate pair, which the preference file cannot keep as it is.", name);
        }
    }

    // Memory is updated only after the statement succeeded, so it never runs ahead of the file.
    private void Upsert(string key, long kind, object intValue, object strValue)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        upsert.Parameters["$key"].Value = key;
        upsert.Parameters["$kind"].Value = kind;
        upsert.Parameters["$int"].Value = intValue;
        upsert.Parameters["$str"].Value = strValue;
        Run(upsert);
    }

    private void Run(SqliteCommand command)
    {
        CheckFileInPlace();
        DiskWrites++;
        try { command.ExecuteNonQuery(); }
        catch (SqliteException e)
        {
            throw new PreferenceWriteException($"Cannot write to preference file {Path}: {e.Message.ReplaceLineEndings(" ")}", e);
        }
    }

    /// <summary>
    /// Changes an integer as one transaction on the value the file holds now, not the one read at open:
    /// an increment can never be lost, even to another writer of the same file. Answers the new value;
    /// <paramref name="change"/> gets the file's value (or <paramref name="defaultValue"/>).
    /// </summary>
    public int UpdateInt(string key, Func<int, int> change, int defaultValue = 0)
    {
        CheckText(key, nameof(key));
        ArgumentNullException.ThrowIfNull(change);
        ObjectDisposedException.ThrowIf(disposed, this);
        CheckFileInPlace();
        DiskWrites++;
        try
        {
            // IMMEDIATE takes the write lock before the read, so no other writer slips in between.
            Exec(connection, "BEGIN IMMEDIATE");
            try
            {
                int current = defaultValue;
                using (var read = connection.CreateCommand())
                {
                    read.CommandText = "SELECT int_value FROM prefs WHERE key = $key AND kind = 0";
                    read.Parameters.AddWithValue("$key", key);
                    if (read.ExecuteScalar() is long stored and >= int.MinValue and <= int.MaxValue) current = (int)stored;
                }
                int next = change(current);
                upsert.Parameters["$key"].Value = key;
                upsert.Parameters["$kind"].Value = KindInt;
                upsert.Parameters["$int"].Value = next;
                upsert.Parameters["$str"].Value = DBNull.Value;
                upsert.ExecuteNonQuery();
                Exec(connection, "COMMIT");
                values[key] = next;
                return next;
            }
            catch
            {
                Exec(connection, "ROLLBACK");
                throw;
            }
        }
        catch (SqliteException e)
        {
            throw new PreferenceWriteException($"Cannot write to preference file {Path}: {e.Message.ReplaceLineEndings(" ")}", e);
        }
    }

    /// <summary>
    /// Several values as one transaction on what the file holds now: <paramref name="decide"/> reads inside
    /// it, and its writes commit together or, on a refusal or a death halfway, not at all.
    /// </summary>
    public bool WriteTogether(Func<IPreferenceReader, IReadOnlyList<PreferenceWrite>?> decide)
    {
        ArgumentNullException.ThrowIfNull(decide);
        ObjectDisposedException.ThrowIf(disposed, this);
        CheckFileInPlace();
        try
        {
            Exec(connection, "BEGIN IMMEDIATE");
            try
            {
                var writes = decide(new FileReader(connection));
                if (writes == null)
                {
                    Exec(connection, "ROLLBACK");
                    return false;
                }
                foreach (var w in writes)
                {
                    CheckText(w.Key, "key");
                    if (w.Value is string text) CheckText(text, "value");
                }
                DiskWrites++;
                foreach (var w in writes)
                {
                    upsert.Parameters["$key"].Value = w.Key;
                    upsert.Parameters["$kind"].Value = w.Value is int ? KindInt : KindString;
                    upsert.Parameters["$int"].Value = w.Value is int i ? (object)i : DBNull.Value;
                    upsert.Parameters["$str"].Value = w.Value is string t ? (object)t : DBNull.Value;
                    upsert.ExecuteNonQuery();
                }
                Exec(connection, "COMMIT");
                // Memory follows only a committed file.
                foreach (var w in writes) values[w.Key] = w.Value;
                return true;
            }
            catch
            {
                Exec(connection, "ROLLBACK");
                throw;
            }
        }
        catch (SqliteException e)
        {
            throw new PreferenceWriteException($"Cannot write to preference file {Path}: {e.Message.ReplaceLineEndings(" ")}", e);
        }
    }

    private sealed class FileReader(SqliteConnection connection) : IPreferenceReader
    {
        public int GetInt(string key, int defaultValue = 0) =>
            Read(key, "SELECT int_value FROM prefs WHERE key = $key AND kind = 0") is long v and >= int.MinValue and <= int.MaxValue ? (int)v : defaultValue;

        public string GetString(string key, string defaultValue = "") =>
            Read(key, "SELECT str_value FROM prefs WHERE key = $key AND kind = 1") as string ?? defaultValue;

        private object? Read(string key, string sql)
        {
            using var read = connection.CreateCommand();
            read.CommandText = sql;
            read.Parameters.AddWithValue("$key", key);
            return read.ExecuteScalar();
        }
    }

    /// <summary>Whether the path no longer names the file that is open: deleted, or its folder removed, or replaced.</summary>
    public bool FileVanished => connectionLost || FileIdentity.Of(Path) != identity;

    // SQLite goes on writing into a deleted file and every write succeeds, into nothing.
    private void CheckFileInPlace()
    {
        if (FileVanished)
            throw new PreferenceWriteException($"Preference file {Path} was deleted or replaced while the game ran", fileVanished: true);
    }

    /// <summary>
    /// Makes the file at <see cref="Path"/> again, folder and all, from every value the store holds, in one
    /// transaction; what stands at the path in its place is moved aside first, never overwritten. Answers
    /// the number of values written.
    /// </summary>
    public int RecreateFile()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        // The old connection goes first: closing it deletes its side files by name, which must not be the new file's.
        DisposeConnection();
        connectionLost = true;
        try
        {
            var folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (FileIdentity.Of(Path) != null || File.Exists(Path + "-wal")) MoveAside(Path, "it replaced the open file");
            var fresh = Connect(Path, SqliteOpenMode.ReadWriteCreate);
            try
            {
                CheckAndLoad(fresh, Path, _ => { });
                Exec(fresh, "BEGIN IMMEDIATE");
                foreach (var (key, value) in values)
                {
                    using var insert = fresh.CreateCommand();
                    insert.CommandText = "INSERT INTO prefs (key, kind, int_value, str_value) VALUES ($key, $kind, $int, $str)";
                    insert.Parameters.AddWithValue("$key", key);
                    insert.Parameters.AddWithValue("$kind", value is int ? KindInt : KindString);
                    insert.Parameters.AddWithValue("$int", value is int i ? i : DBNull.Value);
                    insert.Parameters.AddWithValue("$str", value is string s ? s : DBNull.Value);
                    insert.ExecuteNonQuery();
                }
                Exec(fresh, "COMMIT");
            }
            catch
            {
                fresh.Dispose();
                throw;
            }
            connection = fresh;
            Prepare();
            identity = FileIdentity.Of(Path);
            connectionLost = false;
            return values.Count;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or DamagedStoreException)
        {
            throw new PreferenceWriteException($"Cannot make preference file {Path} again: {e.Message.ReplaceLineEndings(" ")}", e, fileVanished: true);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        DisposeConnection();
    }

    private void DisposeConnection()
    {
        upsert.Dispose();
        deleteKey.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }

    private sealed class DamagedStoreException(string message, Exception? inner = null) : Exception(message, inner);
}
