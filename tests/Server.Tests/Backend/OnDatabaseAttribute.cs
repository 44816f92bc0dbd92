using System.Reflection;
using Xunit.Sdk;

namespace TUVA.Server.Tests.Backend;

/// <summary>Runs a theory on PostgreSQL (true) or on SQLite (false). Without a PostgreSQL that row shows as skipped.</summary>
public sealed class OnDatabaseAttribute : DataAttribute
{
    private readonly bool postgres;

    public OnDatabaseAttribute(bool postgres)
    {
        this.postgres = postgres;
        if (postgres && string.IsNullOrEmpty(Environment.GetEnvironmentVariable(TestBackend.PostgresVariable)))
        {
            Skip = $"{TestBackend.PostgresVariable} is not set; scripts/test sets it.";
        }
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[postgres]];
}
