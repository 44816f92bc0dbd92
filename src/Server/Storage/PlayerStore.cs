using System.Data.Common;
using System.Security.Cryptography;
using Dapper;
using TUVA.Server.Http;

namespace TUVA.Server.Storage;

/// <summary>The backend's players, with their display names and user data.</summary>
internal sealed class PlayerStore(Database database)
{
    private const int IdLength = 16;

    /// <summary>
    /// The id of the player behind a login such as "social:ada", or null when there is none and none is wanted.
    /// </summary>
    public async Task<string?> FindOrCreate(string login, bool create)
    {
        if (create)
        {
            await database.Execute(
                "INSERT INTO players (id, login) VALUES (@id, @login) ON CONFLICT (login) DO NOTHING",
                new { id = RandomNumberGenerator.GetHexString(IdLength), login });
        }

        return await database.Find<string>("SELECT id FROM players WHERE login = @login", new { login });
    }

    public Task SetDisplayName(string playerId, string name) =>
        database.Execute("UPDATE players SET display_name = @name WHERE id = @playerId", new { playerId, name });

    public async Task<Dictionary<string, string>> ReadData(string playerId)
    {
        const string Sql = "SELECT name, value FROM user_data WHERE player_id = @playerId";
        return (await database.Query<(string, string)>(Sql, new { playerId })).ToDictionary();
    }

    /// <summary>Adds or replaces the given entries and keeps the player's others.</summary>
    public Task WriteData(string playerId, Dictionary<string, string> data) => database.InTransaction(async (connection, work) =>
    {
        await TakeTurn(connection, work, playerId);
        await connection.ExecuteAsync(
            """
            INSERT INTO user_data (player_id, name, value) VALUES (@playerId, @Key, @Value)
            ON CONFLICT (player_id, name) DO UPDATE SET value = excluded.value
            """,
            data.Select(entry => new { playerId, entry.Key, entry.Value }),
            work);
        (var entries, var bytes) = await connection.QuerySingleAsync<(long, long)>(
            "SELECT COUNT(*), COALESCE(SUM(OCTET_LENGTH(value)), 0) FROM user_data WHERE player_id = @playerId",
            new { playerId },
            work);
        Refusal.Unless(
            entries <= BackendLimits.UserDataEntries, $"A player has at most {BackendLimits.UserDataEntries} entries.");
        Refusal.Unless(
            bytes <= BackendLimits.UserDataBytes, $"A player keeps at most {BackendLimits.UserDataBytes / 1024} KiB of data.");
    });

    /// <summary>
    /// Holds the player's row until the transaction ends, so that another of the player's requests waits to count what this
    /// one wrote. PostgreSQL would otherwise let two of them each count the other's rows as missing; SQLite writes one at a
    /// time anyway.
    /// </summary>
    public static Task TakeTurn(DbConnection connection, DbTransaction work, string playerId) =>
        connection.ExecuteAsync("UPDATE players SET login = login WHERE id = @playerId", new { playerId }, work);
}
