using TUVA.Protocol;

namespace TUVA.Server.Tests.Hostile;

/// <summary>Texts that are longer in bytes than in letters, or that hide and turn the text around them.</summary>
public sealed class TextAttackTests : IDisposable
{
    private readonly HostileRelay server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("\u202Eevil\u200B\u200Dname\u2066\uFEFF", "evilname")]
    [InlineData("\u061C\u200E\u200FAda\u2028Lovelace\u0007", "AdaLovelace")]
    [InlineData("€€€€€€€€€€", "€€€€€€€€")]
    [InlineData("日本語のニックネームです", "日本語のニックネ")]
    public void A_nickname_keeps_only_letters_that_show_within_its_bytes(string wanted, string given)
    {
        var player = server.Connect();

        var joined = Assert.IsType<Notice.Joined>(player.Join("room", nickname: wanted));

        Assert.Equal(given, joined.Players[0].Nickname);
    }

    public static TheoryData<string, byte[]> BadTexts => new()
    {
        { "a name of letters that take three bytes each", Scene(new WireWriter().Text(new string('€', 22)).Written) },
        { "bytes that are no UTF-8", Scene([2, 0, 0xC3, 0x28]) },
    };

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void A_text_beyond_its_bytes_or_not_UTF8_costs_its_sender_the_connection(string text, byte[] message)
    {
        Assert.NotEmpty(text);
        var (bystander, offender) = (server.InRoom(), server.InRoom());

        offender.Send(message);
        offender.WaitUntil(() => offender.End is not null);

        Assert.Equal(DisconnectCause.BadMessage, offender.End);
        Assert.Equal(offender.Actor, bystander.Take<Notice.PlayerLeft>().Actor);
    }

    /// <summary>A request to load the scene of that name, written as the bytes of its text.</summary>
    private static byte[] Scene(ReadOnlySpan<byte> text) =>
        [.. new Request.LoadScene("").Write(new WireWriter()).Written[..1], .. text];
}
