using System.Data.Common;
using System.Runtime.CompilerServices;
using Dapper;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace TUVA.Server.Storage;

/// <summary>A SQLite file or a PostgreSQL database. Every statement of the backend is written so that both run it.</summary>
public sealed class Database : IDisposable
{
    /// <summary>Any number: it names the lock under which backends that start together take turns to create the tables.</summary>
    private const int SchemaLock = 0x54555641;

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (
            name_key TEXT PRIMARY KEY, name TEXT NOT NULL, password_hash TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS sign_in_attempts (
            subject TEXT PRIMARY KEY, attempts INTEGER NOT NULL, expires_at BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS sign_in_backoff (
            subject TEXT PRIMARY KEY, attempts INTEGER NOT NULL, next_at BIGINT NOT NULL, expires_at BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS tokens (
            hash TEXT PRIMARY KEY, kind INTEGER NOT NULL, subject TEXT NOT NULL, parent_hash TEXT, expires_at BIGINT NOT NULL);
        CREATE INDEX IF NOT EXISTS tokens_by_parent ON tokens (parent_hash);
        CREATE INDEX IF NOT EXISTS tokens_by_expiry ON tokens (expires_at);
        CREATE TABLE IF NOT EXISTS players (
            id TEXT PRIMARY KEY, login TEXT NOT NULL UNIQUE, display_name TEXT);
        CREATE TABLE IF NOT EXISTS user_data (
            player_id TEXT NOT NULL, name TEXT NOT NULL, value TEXT NOT NULL, PRIMARY KEY (player_id, name));
        CREATE TABLE IF NOT EXISTS statistics (
            player_id TEXT NOT NULL, name TEXT NOT NULL, value INTEGER NOT NULL, reached_at BIGINT NOT NULL,
            PRIMARY KEY (player_id, name));
        CREATE INDEX IF NOT EXISTS statistics_by_rank ON statistics (name, value DESC, reached_at, player_id);
        """;

    private static readonly TimeSpan HealthPatience = TimeSpan.FromSeconds(3);

    private readonly DbDataSource source;
    private readonly bool isPostgres;

    /// <param name="location">A PostgreSQL address or connection string, or the path of a SQLite file.</param>
    /// <exception cref="FormatException">See <see cref="DatabaseLocation.Parse"/>.</exception>
    public Database(string location)
    {
        var parsed = DatabaseLocation.Parse(location);
        isPostgres = parsed.IsPostgres;
        Description = parsed.Description;
        source = isPostgres ? PostgresSource(parsed.ConnectionString) : SqliteSource(parsed.ConnectionString);
    }

    /// <inheritdoc cref="DatabaseLocation.Description"/>
    public string Description { get; }

    public Task CreateTables()
    {
        var preamble = isPostgres ? $"SELECT pg_advisory_xact_lock({SchemaLock});" : "PRAGMA journal_mode = WAL;";
        return Execute(preamble + Schema);
    }

    public async Task<int> Execute(string sql, object? parameters = null)
    {
        await using var connection = await source.OpenConnectionAsync();
        return await connection.ExecuteAsync(sql, parameters);
    }

    public async Task<List<T>> Query<T>(string sql, object? parameters = null)
    {
        await using var connection = await source.OpenConnectionAsync();
        return (await connection.QueryAsync<T>(sql, parameters)).AsList();
    }

    /// <summary>Whether the database answers a query on the backend's tables within a few seconds.</summary>
    public async Task<bool> IsReachable(CancellationToken aborted)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        patience.CancelAfter(HealthPatience);
        try
        {
            await using var connection = await source.OpenConnectionAsync(patience.Token);
            await connection.ExecuteScalarAsync<long>(
                new CommandDefinition("SELECT COUNT(*) FROM players WHERE id = ''", cancellationToken: patience.Token));
            return true;
        }
        catch (Exception fault) when (fault is DbException or OperationCanceledException or TimeoutException)
        {
            return false;
        }
    }

    /// <summary>The first row, or the type's default when there is none.</summary>
    public async Task<T?> Find<T>(string sql, object? parameters = null) => (await Query<T>(sql, parameters)).FirstOrDefault();

    /// <summary>Keeps all of the work's changes, or none when it throws.</summary>
    public async Task InTransaction(Func<DbConnection, DbTransaction, Task> work)
    {
        await using var connection = await source.OpenConnectionAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        await work(connection, transaction);
        await transaction.CommitAsync();
    }

    public void Dispose()
    {
        using (var connection = source.CreateConnection())
        {
            if (connection is SqliteConnection pooled)
            {
                SqliteConnection.ClearPool(pooled);
            }
        }

        source.Dispose();
    }

    /// <summary>Apart, so that the PostgreSQL driver is loaded only by a server that uses it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static DbDataSource PostgresSource(string connection) => NpgsqlDataSource.Create(connection);

    private static DbDataSource SqliteSource(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return SqliteFactory.Instance.CreateDataSource(new SqliteConnectionStringBuilder { DataSource = path }.ToString());
    }
}
