using Npgsql;
using TUVA.Server.Storage;

namespace TUVA.Server.Tests.Backend;

public sealed class DatabaseLocationTests
{
    public static TheoryData<string, string, string> PostgresSettings => new()
    {
        { "postgresql://ada:s%40cret@db.example:6543/tuva?sslmode=require", "db.example:6543 tuva ada s@cret", "Require" },
        { "postgres://db.example/tuva", "db.example:5432 tuva  ", "Prefer" },
        { "Host=db.example;Database=tuva;Username=ada;Password=s@cret", "db.example:5432 tuva ada s@cret", "Prefer" },
    };

    [Theory, MemberData(nameof(PostgresSettings))]
    public void A_postgresql_address_or_connection_string_names_postgresql_and_is_described_without_its_password(
        string text, string expected, string ssl)
    {
        var location = DatabaseLocation.Parse(text);
        var settings = new NpgsqlConnectionStringBuilder(location.ConnectionString);

        Assert.True(location.IsPostgres);
        Assert.Equal(expected, $"{settings.Host}:{settings.Port} {settings.Database} {settings.Username} {settings.Password}");
        Assert.Equal(ssl, settings.SslMode.ToString());
        Assert.Contains("db.example", location.Description);
        Assert.DoesNotContain("cret", location.Description);
    }

    [Theory]
    [InlineData("mysql://ada:s3cret@db.example/tuva")]
    [InlineData("postgresql://ada:s3cret@db.example/tuva?colour=s3cret")]
    [InlineData("Database=tuva;Password=s3cret")]
    [InlineData("Host=db.example;Colour=s3cret")]
    public void Settings_that_cannot_be_used_are_refused_without_telling_their_secrets(string text)
    {
        var refusal = Assert.Throws<FormatException>(() => DatabaseLocation.Parse(text));

        Assert.DoesNotContain("s3cret", refusal.Message);
    }

    [Fact]
    public void An_address_never_becomes_a_file()
    {
        var user = $"tuva{Guid.NewGuid():N}";
        using (new Database($"postgresql://{user}:s3cret@127.0.0.1:1/tuva"))
        {
        }

        var folder = Path.GetFullPath("postgresql:");
        var isMade = Directory.Exists(Path.Combine(folder, $"{user}:s3cret@127.0.0.1:1"));
        if (isMade)
        {
            Directory.Delete(Path.Combine(folder, $"{user}:s3cret@127.0.0.1:1"), recursive: true);
        }

        Assert.False(isMade);
        var file = DatabaseLocation.Parse("saves/server.db");
        Assert.Equal((false, Path.GetFullPath("saves/server.db")), (file.IsPostgres, file.ConnectionString));
    }

    [Theory, OnDatabase(postgres: true)]
    public async Task A_postgresql_address_reaches_the_database(bool postgres)
    {
        Assert.True(postgres);
        var settings = new NpgsqlConnectionStringBuilder(Environment.GetEnvironmentVariable(TestBackend.PostgresVariable));
        var address = $"postgresql://{settings.Username}@{settings.Host}:{settings.Port}/{settings.Database}";

        using var database = new Database(address);

        Assert.Equal([settings.Username!], await database.Query<string>("SELECT current_user"));
    }
}
