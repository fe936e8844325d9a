using Microsoft.Data.Sqlite;

namespace Inkblade.Services.Local;

/// <summary>
/// The local server's data in one SQLite file: authentication users and their providers, hashed tokens,
/// accounts, cloud records and e-mail codes. One connection, used under a lock.
/// </summary>
public sealed class ServerStore : IDisposable
{
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS users (
            uid TEXT PRIMARY KEY, email TEXT UNIQUE, password_hash TEXT, password_salt TEXT,
            display_name TEXT NOT NULL DEFAULT '', photo_url TEXT NOT NULL DEFAULT '',
            anonymous INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS providers (
            uid TEXT NOT NULL, provider TEXT NOT NULL, federated_id TEXT NOT NULL,
            PRIMARY KEY (provider, federated_id));
        CREATE TABLE IF NOT EXISTS tokens (
            hash TEXT PRIMARY KEY, kind TEXT NOT NULL, subject TEXT NOT NULL, expires INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY AUTOINCREMENT, uid TEXT NOT NULL UNIQUE, user_code TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS records (
            account_id INTEGER PRIMARY KEY, ver INTEGER NOT NULL, data TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS email_codes (
            email TEXT PRIMARY KEY, code_hash TEXT NOT NULL, expires INTEGER NOT NULL, tries INTEGER NOT NULL);
        """;

    private readonly SqliteConnection _db;
    private readonly Lock _gate = new();
    private SqliteTransaction? _transaction;

    public ServerStore(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        _db.Open();
        Execute(Schema);
    }

    /// <summary>Runs a piece of work on the store under its lock, in one transaction.</summary>
    public T Run<T>(Func<ServerStore, T> work)
    {
        lock (_gate)
        {
            using var transaction = _db.BeginTransaction();
            _transaction = transaction;
            try
            {
                var result = work(this);
                transaction.Commit();
                return result;
            }
            finally
            {
                _transaction = null;
            }
        }
    }

    public int Execute(string sql, params (string Name, object? Value)[] args)
    {
        using var command = Command(sql, args);
        return command.ExecuteNonQuery();
    }

    public object? Scalar(string sql, params (string Name, object? Value)[] args)
    {
        using var command = Command(sql, args);
        var value = command.ExecuteScalar();
        return value is DBNull ? null : value;
    }

    public List<object?[]> Rows(string sql, params (string Name, object? Value)[] args)
    {
        using var command = Command(sql, args);
        using var reader = command.ExecuteReader();
        var rows = new List<object?[]>();
        while (reader.Read())
        {
            var row = new object?[reader.FieldCount];
            for (var i = 0; i < row.Length; i++)
            {
                row[i] = reader.IsDBNull(i) ? null : reader.GetValue(i);
            }
            rows.Add(row);
        }
        return rows;
    }

    public void Dispose() => _db.Dispose();

    private SqliteCommand Command(string sql, (string Name, object? Value)[] args)
    {
        var command = _db.CreateCommand();
        command.CommandText = sql;
        command.Transaction = _transaction;
        foreach (var (name, value) in args)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }
        return command;
    }
}
