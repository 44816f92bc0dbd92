using TUVA.Playtest;

namespace TUVA.Game.Tests.Multiplayer;

/// <summary>Another player's car seen over slow lines that lose datagrams, made in this process.</summary>
public sealed class LineTests
{
    [Fact]
    public void A_copy_over_slow_and_lossy_lines_is_drawn_where_its_car_is_now_not_where_it_was()
    {
        // Each line takes a tenth of a second, so what arrives is a fifth of a second old, and a copy placed by it alone
        // is 5.6 m behind at this speed.
        const double Lag = DistantCar.Speed * 0.2;
        using var car = new DistantCar(TimeSpan.FromMilliseconds(100), TimeSpan.FromMilliseconds(30), loss: 0.03);
        car.Drive(3);
        var errors = car.Drive(5);

        // The median, for a frame that a busy machine holds up is no fault of the copy.
        Assert.InRange(errors.Order().ElementAt(errors.Count / 2), 0, Lag / 2);
    }
}
