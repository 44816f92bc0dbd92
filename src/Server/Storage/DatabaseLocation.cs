using System.Runtime.CompilerServices;
using Npgsql;

namespace TUVA.Server.Storage;

/// <summary>
/// What a database setting names: a PostgreSQL database, as a postgresql:// address or a connection string, or else the path
/// of a SQLite file. Neither the text nor any error made from it is logged, since it may hold a password.
/// </summary>
public sealed record DatabaseLocation
{
    private DatabaseLocation(bool isPostgres, string connectionString, string description)
    {
        IsPostgres = isPostgres;
        ConnectionString = connectionString;
        Description = description;
    }

    public bool IsPostgres { get; }

    /// <summary>For PostgreSQL the driver's connection string, password included; for SQLite the full path.</summary>
    public string ConnectionString { get; }

    /// <summary>Where the data lives, without a password, for the log.</summary>
    public string Description { get; }

    /// <exception cref="FormatException">The text names neither kind, or is a PostgreSQL setting that cannot be used.</exception>
    public static DatabaseLocation Parse(string text)
    {
        if (text.Contains("://", StringComparison.Ordinal))
        {
            return Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "postgresql" or "postgres"
                ? Postgres(text, isAddress: true)
                : throw new FormatException(
                    "A database address must begin with postgresql://; anything else is taken as the path of a SQLite file.");
        }

        // A file name has no key=value settings, so text with them is a connection string even when it lacks its host.
        return text.Contains('=', StringComparison.Ordinal)
            ? Postgres(text, isAddress: false)
            : Sqlite(text);
    }

    private static DatabaseLocation Sqlite(string path)
    {
        path = Path.GetFullPath(path);
        return new(false, path, $"the SQLite file {path}");
    }

    /// <summary>Apart, so that the PostgreSQL driver is loaded only by a server that uses it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static DatabaseLocation Postgres(string text, bool isAddress)
    {
        NpgsqlConnectionStringBuilder settings;
        try
        {
            settings = isAddress ? FromAddress(new Uri(text)) : new NpgsqlConnectionStringBuilder(text);
        }
        catch (ArgumentException fault)
        {
            // The driver names the setting it does not know, never its value.
            throw new FormatException($"The PostgreSQL settings cannot be used: {fault.Message}", fault);
        }

        if (string.IsNullOrWhiteSpace(settings.Host))
        {
            throw new FormatException("The PostgreSQL settings name no host.");
        }

        var description = $"the PostgreSQL database {settings.Database ?? settings.Username ?? "(default)"} on {settings.Host}";
        return new(true, settings.ConnectionString, description);
    }

    private static NpgsqlConnectionStringBuilder FromAddress(Uri address)
    {
        var settings = new NpgsqlConnectionStringBuilder { Host = address.IdnHost };
        if (!address.IsDefaultPort && address.Port > 0)
        {
            settings.Port = address.Port;
        }

        if (address.UserInfo.Split(':', 2) is [var user, .. var password] && user.Length > 0)
        {
            settings.Username = Uri.UnescapeDataString(user);
            settings.Password = password is [var secret] ? Uri.UnescapeDataString(secret) : null;
        }

        var database = Uri.UnescapeDataString(address.AbsolutePath.Trim('/'));
        settings.Database = database.Length > 0 ? database : null;
        foreach (var setting in address.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var (key, value) = setting.Split('=', 2) is [var k, var v] ? (k, v) : (setting, "");
            settings[Uri.UnescapeDataString(key)] = Uri.UnescapeDataString(value);
        }

        return settings;
    }
}
