namespace TUVA.Services;

/// <summary>The server's own web page.</summary>
public static class ServerPage
{
    /// <summary>Shows it in the browser as soon as the server's address is known.</summary>
    public static void Open()
    {
        var locate = ServiceSettings.Current.LocateServer;
        Worker.Run(() => locate().GetAwaiter().GetResult(), server => App.OpenLink(server.AbsoluteUri));
    }
}
