namespace TUVA.Server.Rooms;

/// <summary>Allows a steady rate of something, and bursts of it.</summary>
internal sealed class TokenBucket(double perSecond, double burst)
{
    private double spent;
    private long lastTaken = Environment.TickCount64;

    public bool TryTake()
    {
        var now = Environment.TickCount64;
        spent = Math.Max(0, spent - ((now - lastTaken) * perSecond / 1000)) + 1;
        lastTaken = now;
        return spent <= burst;
    }
}
