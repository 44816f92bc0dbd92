using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace TUVA.Server.Http;

/// <summary>
/// What one client address may ask of the backend's costly work. A game logs its device in once a start and uploads its
/// save after a race, so the allowances leave honest players far from them; a flood is refused before it reaches the
/// database, which keeps it free for everybody else.
/// </summary>
internal sealed class RequestLimits(TimeProvider clock, ILogger<RequestLimits> log)
{
    /// <summary>What an upload is charged on top of its text, for the request and the transaction.</summary>
    public const int WriteOverheadBytes = 4096;

    /// <summary>Every request that writes to the database: a hundred at once, then twenty a second.</summary>
    public AddressLimiter Writes { get; } = new("writes", burst: 100, perSecond: 20, clock, log);

    /// <summary>
    /// Twenty at once, then one every three seconds: each may create a player. A household or a LAN party behind one
    /// address starts its games together.
    /// </summary>
    public AddressLimiter DeviceLogins { get; } = new("device logins", burst: 20, perSecond: 1 / 3.0, clock, log);

    /// <summary>Four largest requests at once, then 64 KiB a second.</summary>
    public AddressLimiter UserDataBytes { get; } =
        new("user data writes", burst: 4 * BackendLimits.RequestBytes, perSecond: 64 * 1024, clock, log);

    /// <summary>Middleware that charges each request but a read to the writes of its address.</summary>
    public static Task Gate(HttpContext context, RequestDelegate next)
    {
        var method = context.Request.Method;
        if (!HttpMethods.IsGet(method) && !HttpMethods.IsHead(method))
        {
            context.RequestServices.GetRequiredService<RequestLimits>().Writes.Take(context.Connection.RemoteIpAddress);
        }

        return next(context);
    }
}
