using System.Diagnostics.CodeAnalysis;
using Microsoft.AspNetCore.Http;

namespace TUVA.Server.Http;

/// <summary>Ends a request with a 4xx status and a message that may be shown to the player.</summary>
internal static class Refusal
{
    public static void Unless(
        [DoesNotReturnIf(false)] bool condition, string message, int status = StatusCodes.Status400BadRequest)
    {
        if (!condition)
        {
            throw new BadHttpRequestException(message, status);
        }
    }

    /// <summary>Middleware that gives every refusal, the framework's own included, the same JSON body.</summary>
    public static async Task Answer(HttpContext context, RequestDelegate next)
    {
        BackendError? error = null;
        try
        {
            await next(context);
        }
        catch (BadHttpRequestException refusal)
        {
            error = new BackendError(refusal.StatusCode, refusal.Message);
        }

        var response = context.Response;
        if (!response.HasStarted && (error is not null || response.StatusCode >= StatusCodes.Status400BadRequest))
        {
            error ??= new BackendError(response.StatusCode, "The server does not take that request.");
            response.StatusCode = error.Status;
            await response.WriteAsJsonAsync(error);
        }
    }
}
