using System.Diagnostics;
using TUVA.Desktop;
using TUVA.Multiplayer;
using TUVA.Protocol;
using TUVA.Race;
using TUVA.SaveData;
using TUVA.Server;
using TUVA.Server.Testing;
using TUVA.Services;
using DeliveryMethod = LiteNetLib.DeliveryMethod;

namespace TUVA.Playtest;

/// <summary>
/// Another player's car, which a bare peer drives round a circle at a steady speed, and the game's copy of it. Both reach the
/// server over lines that delay and lose datagrams. Both keep the machine's one clock, so where the car truly is, is known
/// at every frame.
/// </summary>
public sealed class DistantCar : IDisposable
{
    /// <summary>Metres a second.</summary>
    public const float Speed = 28;

    private const float Radius = 80;
    private const float StreamsASecond = 50;
    private const float Patience = 120;
    private static readonly Vector3 Centre = new(0, 500, 0);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tuva-line-");
    private readonly LocalServer server;
    private readonly LossyProxy line;
    private readonly RelayPeer owner;
    private readonly WireWriter values = new();
    private readonly WireWriter echoes = new();
    private readonly LineTimer ownersLine = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly int viewId;
    private readonly int blocks;
    private readonly int carBlock;
    private double nextStream;
    private int sequence;

    /// <param name="delay">How long a datagram takes on each line, to the server or from it.</param>
    public DistantCar(TimeSpan delay, TimeSpan jitter, double loss)
    {
        server = new LocalServer(Path.Combine(folder.FullName, "server.db"), port: 0);
        var address = server.Locate().Result;
        line = new LossyProxy(address.Port, delay, loss, jitter);
        var regions = new[] { "eu", "us", "asia" }.ToDictionary(region => region, _ => line.Address);
        Game = new TestGame(new LaunchOptions { Server = address, Regions = regions });
        Realtime.Nickname = "Anna";
        Realtime.Connect();
        Game.RunUntil(() => Realtime.IsConnected, Patience, "The connection");
        Realtime.CreateRoom("line", new RoomOptions());
        Game.RunUntil(() => Realtime.InRoom, Patience, "The room");
        Physics.Gravity = Vector3.Zero;

        owner = new RelayPeer(line.Address.Port) { Idle = () => Game.RunFrames() };
        owner.Join("line");
        viewId = owner.Spawn(RaceProtocol.PlayerCarFolder + MZ_PlayerCars.Instance.playerCars[0].car.Name);
        Game.RunUntil(() => Realtime.FindView(viewId) is not null, Patience, "The copy");
        var view = Realtime.FindView(viewId)!;
        (Copy, blocks, carBlock) = (view.Owner, view.Observed.Count, view.Observed.FindIndex(part => part is KOVA_NetSync));
    }

    public TestGame Game { get; }

    public SceneObject Copy { get; }


    /// <summary>
    /// Runs the game for that many seconds while the owner drives, and gives the metres between the copy, as it is drawn,
    /// and the car itself at every frame.
    /// </summary>
    public List<double> Drive(double seconds)
    {
        var errors = new List<double>();
        for (var end = Now + seconds; Now < end;)
        {
            Game.RunFrames();
            errors.Add(Vector3.Distance(Copy.Position, PositionAt(Now)));
            TimeOwnersLine();
            if (Now >= nextStream)
            {
                nextStream = Math.Max(nextStream + (1 / StreamsASecond), Now);
                Stream(Now);
            }
        }

        return errors;
    }

    public void Dispose()
    {
        owner.Dispose();
        try
        {
            Game.Dispose();
        }
        finally
        {
            line.Dispose();
            server.Dispose();
            folder.Delete(recursive: true);
        }
    }

    private double Now => clock.Elapsed.TotalSeconds;

    private static float AngleAt(double time) => (float)(time * Speed / Radius);

    private static Vector3 PositionAt(double time) =>
        Centre + (Radius * new Vector3(MathF.Cos(AngleAt(time)), 0, MathF.Sin(AngleAt(time))));

    /// <summary>The values that the game writes for a car, in its order, for a car that cruises in top gear.</summary>
    private static void WriteCar(NetStreamWriter stream, double time)
    {
        for (var input = 0; input < 7; input++)
        {
            stream.Write(0f);
        }

        stream.Write(1);
        stream.Write(false);
        stream.Write(false);
        stream.Write(true);
        stream.Write(1);
        stream.Write(1);
        stream.Write(0f);
        stream.Write(0f);
        for (var light = 0; light < 5; light++)
        {
            stream.Write(false);
        }

        var angle = AngleAt(time);
        var heading = new Vector3(-MathF.Sin(angle), 0, MathF.Cos(angle));
        stream.Write(PositionAt(time));
        stream.Write(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(heading.X, heading.Z)));
        stream.Write(heading * Speed);
        stream.Write(Vector3.Zero);
    }

    /// <summary>As the game does, so that the owner tells how old its values are by the same reckoning.</summary>
    private void TimeOwnersLine()
    {
        owner.Poll();
        owner.Inbox.RemoveAll(notice => notice is Notice.Echoed echo && Take(echo));
        if (ownersLine.EchoWhenDue() is { } echo)
        {
            owner.Send(echo.Write(echoes.Reset()).Written, DeliveryMethod.Unreliable);
        }

        bool Take(Notice.Echoed echo)
        {
            ownersLine.Take(echo);
            return true;
        }
    }

    private void Stream(double time)
    {
        values.Reset();
        for (var i = 0; i < blocks; i++)
        {
            var block = values.BeginBlock();
            if (i == carBlock)
            {
                WriteCar(new NetStreamWriter(values), time);
            }

            values.EndBlock(block);
        }

        var header = new StreamHeader(viewId, owner.Actor, ++sequence, (ownersLine.RoundTrip ?? 0) / 2);
        owner.Stream(header, values.Written, DeliveryMethod.Unreliable);
    }
}
