namespace TUVA.Services;

/// <summary>What holds for all of the clients together.</summary>
public static class Network
{
    /// <summary>Whether there is a way to the server; not whether it answers. Cheap enough to ask every frame.</summary>
    public static bool IsReachable => ServiceSettings.Current.IsServerOnThisMachine || World.Current.Get<Adapters>().AnyIsUp;

    /// <summary>Whether a request to the backend is still to be answered.</summary>
    public static bool AwaitsAnswer => World.Current.Find<HttpChannel>() is { IsBusy: true };

    /// <summary>Whether answers or other players are awaited, so that a host must not run frames faster than real time.</summary>
    public static bool IsInUse =>
        AwaitsAnswer || World.Current.Find<RealtimeClient>() is { State: not ConnectionState.Disconnected };

    private sealed class Adapters
    {
        private const float SecondsBetweenLooks = 2;

        private float nextLook = float.MinValue;

        public bool AnyIsUp
        {
            get
            {
                if (Time.UnscaledNow >= nextLook)
                {
                    nextLook = Time.UnscaledNow + SecondsBetweenLooks;
                    field = ServiceSettings.Current.IsAnyAdapterUp();
                }

                return field;
            }
        }
    }
}
