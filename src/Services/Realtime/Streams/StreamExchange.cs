namespace TUVA.Services;

/// <summary>
/// Sends the streams of the local player's views, each as a message of its own, and hands out those that arrive.
/// </summary>
internal sealed class StreamExchange(RealtimeClient client)
{
    private readonly WireWriter writer = new();
    private float sinceLastRound;
    private int sequence;

    /// <summary>Rounds a second.</summary>
    public int Rate { get; set; } = 50;

    public void WriteWhenDue()
    {
        var interval = 1f / Rate;
        sinceLastRound += Time.UnscaledDelta;
        if (sinceLastRound < interval)
        {
            return;
        }

        sinceLastRound %= interval;
        sequence++;
        foreach (var view in client.Views.All)
        {
            if (view.IsRunning && view.IsMine && view.Observed.Count > 0)
            {
                Write(view);
            }
        }
    }

    public void Read(ReadOnlySpan<byte> message)
    {
        var reader = new WireReader(message);
        var header = StreamHeader.Read(ref reader);
        if (client.Views.Find(header.ViewId) is not { IsMine: false } view || IsStale(header, view.LastStream))
        {
            return;
        }

        view.LastStream = header;
        var age = AgeOf(header);
        try
        {
            for (var i = 0; i < view.Observed.Count; i++)
            {
                var stream = new NetStreamReader(reader.Block(), age);
                if (IsPresent(view.Observed[i]))
                {
                    view.Observed[i].ReadStream(ref stream);
                }
            }
        }
        catch (MalformedMessageException)
        {
            // The server passes the values on unread, so this is the other player's fault and no reason to disconnect.
        }
    }

    /// <summary>Seconds since the owner wrote the values: the sender's line, which the header tells, and this one.</summary>
    private float AgeOf(StreamHeader header)
    {
        var sendersLine = Math.Clamp(header.Age, 0, StreamHeader.LongestAge);
        return Math.Min(sendersLine + (client.Link?.OneWay ?? 0), StreamHeader.LongestAge) / 1000f;
    }

    private static bool IsStale(StreamHeader header, StreamHeader last) =>
        header.Sender == last.Sender && header.Sequence <= last.Sequence;

    private static bool IsPresent(INetObservable observed) => observed is not Component component || component.IsAlive();

    private void Write(NetView view)
    {
        var age = client.Link?.OneWay ?? 0;
        new StreamHeader(view.ViewId, client.LocalPlayer.ActorNumber, sequence, age).Write(writer.Reset());
        foreach (var observed in view.Observed)
        {
            var block = writer.BeginBlock();
            if (IsPresent(observed))
            {
                observed.WriteStream(new NetStreamWriter(writer));
            }

            writer.EndBlock(block);
        }

        if (writer.Length <= RoomLimits.StreamBytes)
        {
            client.Send(writer.Written, view.streamsReliably);
        }
        else
        {
            Log.Error($"The stream of {view.Name} is {writer.Length} bytes, more than a message holds, so it was stopped.");
            view.Enabled = false;
        }
    }
}
