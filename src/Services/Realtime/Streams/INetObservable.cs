namespace TUVA.Services;

/// <summary>A component whose values a <see cref="NetView"/> streams from the object's owner to everybody else.</summary>
public interface INetObservable
{
    /// <summary>On the owner's client.</summary>
    void WriteStream(NetStreamWriter stream);

    /// <summary>On the other clients; takes the values in the order they were written.</summary>
    void ReadStream(ref NetStreamReader stream);
}
