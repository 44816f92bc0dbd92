namespace TUVA.Protocol;

/// <summary>
/// Opens the one message that is sent many times a second, in both directions: a view's stream. It is no
/// <see cref="Request"/> or <see cref="Notice"/>, so that it is written, relayed and read without allocating.
/// </summary>
/// <param name="ViewId">The view whose values follow, one block for each observed component.</param>
/// <param name="Sender">The owner's actor number, stamped by the server.</param>
/// <param name="Sequence">Rises with every round of streams that the sender writes.</param>
public readonly record struct StreamHeader(int ViewId, int Sender, int Sequence)
{
    private const byte Marker = 0;

    public static bool Opens(ReadOnlySpan<byte> message) => message is [Marker, ..];

    public static StreamHeader Read(ref WireReader reader)
    {
        reader.Byte();
        return new StreamHeader(reader.Int(), reader.Int(), reader.Int());
    }

    public WireWriter Write(WireWriter writer) => writer.Byte(Marker).Int(ViewId).Int(Sender).Int(Sequence);
}
