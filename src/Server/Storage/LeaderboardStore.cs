/*
 * Records players' statistics and reads them back as ranked pages. Positions count from zero and
 * are not stored: Page derives them from the row offset, while FindEntry counts the rows ahead of
 * the player. AroundPlayer uses FindEntry's position to choose where Page starts. All of them must
 * rank alike, by higher value, then earlier reached_at, then player_id, or a player's position
 * would disagree with the page.
 */
using Dapper;
using TUVA.Server.Http;

namespace TUVA.Server.Storage;

/// <summary>Statistics and their rankings. Every query walks the one index that is kept in rank order.</summary>
internal sealed class LeaderboardStore(Database database, TimeProvider clock)
{
    /// <summary>The bound is checked after the write and in the player's turn, so submits sent at once cannot pass it.</summary>
    public Task Submit(string playerId, StatisticUpdate update)
    {
        var now = clock.GetUtcNow().UtcTicks;
        return database.InTransaction(async (connection, work) =>
        {
            await PlayerStore.TakeTurn(connection, work, playerId);
            // A lower or equal value changes nothing, so a player who repeats a score keeps the
            // earlier time and with it the place among ties.
            await connection.ExecuteAsync(
                """
                INSERT INTO statistics (player_id, name, value, reached_at) VALUES (@playerId, @Name, @Value, @now)
                ON CONFLICT (player_id, name) DO UPDATE SET value = excluded.value, reached_at = excluded.reached_at
                WHERE excluded.value > statistics.value
                """,
                new { playerId, update.Name, update.Value, now },
                work);
            var stored = await connection.ExecuteScalarAsync<int>(
                "SELECT COUNT(*) FROM statistics WHERE player_id = @playerId", new { playerId }, work);
            // A refusal throws before the commit, which undoes the insert. Updating an existing
            // statistic adds no row, so it still works at the limit.
            Refusal.Unless(stored <= BackendLimits.Statistics, $"A player has at most {BackendLimits.Statistics} statistics.");
        });
    }

    public async Task<LeaderboardEntry[]> Page(string statistic, int start, int count)
    {
        // The inner query cuts the page before names are joined; the outer one sorts again because
        // a join promises no order.
        List<(string Id, string? Name, int Value)> rows = await database.Query<(string, string?, int)>(
            """
            SELECT page.player_id, players.display_name, page.value
            FROM (
                SELECT player_id, value, reached_at FROM statistics WHERE name = @statistic
                ORDER BY value DESC, reached_at, player_id LIMIT @count OFFSET @start) AS page
            JOIN players ON players.id = page.player_id
            ORDER BY page.value DESC, page.reached_at, page.player_id
            """,
            new { statistic, start, count });
        return [.. rows.Select((row, index) => new LeaderboardEntry(start + index, row.Id, row.Name, row.Value))];
    }

    /// <summary>The page with the player in its middle; empty when the player has no such statistic.</summary>
    public async Task<LeaderboardEntry[]> AroundPlayer(string statistic, string playerId, int count)
    {
        if (await FindEntry(statistic, playerId) is not { } own)
        {
            return [];
        }

        // With count 5, position 7 starts the page at 7 - 2 = 5, and position 1 starts it at 0
        // instead of -1.
        return count == 1 ? [own] : await Page(statistic, Math.Max(0, own.Position - (count / 2)), count);
    }

    private async Task<LeaderboardEntry?> FindEntry(string statistic, string playerId)
    {
        // For values 90, 80, 80 the later 80 has one higher value and one earlier tie ahead, so
        // its position is 2.
        List<(long Ahead, string? Name, int Value)> rows = await database.Query<(long, string?, int)>(
            """
            SELECT
                (SELECT COUNT(*) FROM statistics WHERE name = own.name AND value > own.value)
                + (SELECT COUNT(*) FROM statistics WHERE name = own.name AND value = own.value
                    AND (reached_at, player_id) < (own.reached_at, own.player_id)),
                players.display_name, own.value
            FROM statistics AS own JOIN players ON players.id = own.player_id
            WHERE own.player_id = @playerId AND own.name = @statistic
            """,
            new { statistic, playerId });
        return rows is [var row] ? new LeaderboardEntry((int)row.Ahead, playerId, row.Name, row.Value) : null;
    }
}
