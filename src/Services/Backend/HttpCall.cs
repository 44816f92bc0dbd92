namespace TUVA.Services;

/// <summary>One request to the backend. Not a record, whose text would give the token away.</summary>
internal sealed class HttpCall(HttpMethod method, string route, object? body = null, string? token = null)
{
    public HttpMethod Method => method;

    public string Route => route;

    public object? Body => body;

    public string? Token => token;
}
