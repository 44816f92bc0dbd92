/*
 * Walks the bends in order and furnishes those that need brakes, handing everything to the
 * planter. Chevrons, braking boards and the marshal go on the outside, spectators on the inside.
 * The end of the bend before is carried along to tell how long the straight is.
 */
using TUVA.Content.Scenery;

namespace TUVA.Content.Circuits;

/// <summary>Places what every corner has: the boards that announce it, a marshal, and people who have come to watch.</summary>
internal static class TrackFurniture
{
    private const float ChevronSpacing = 13;

    public static void Place(Circuit circuit, Planter planter)
    {
        Prop[] boards =
            [.. Enumerable.Range(1, 3).Select(fifties => StreetFurniture.Sign(SignSheet.BrakingBoard(fifties), 2, 2, 2.3f))];
        float straightFrom = 0;
        foreach (var bend in circuit.Bends)
        {
            if (bend.NeedsBrakes)
            {
                PlaceChevrons(circuit.Route, bend, planter);
                PlaceBrakingBoards(circuit.Route, bend, bend.From - straightFrom, boards, planter);
                planter.Plant(new LandmarkDefinition { Prop = "marshal post", At = bend.From - 14, Offset = 3 * bend.Outside });
                for (var distance = bend.From + 10; distance < bend.To; distance += 17)
                {
                    planter.Plant(new LandmarkDefinition { Prop = "spectators", At = distance, Offset = 3.8f * bend.Direction });
                }
            }

            // Moves on past bends without brakes too, since they also end a straight. The first
            // straight is counted from distance 0.
            straightFrom = bend.To;
        }
    }

    private static void PlaceChevrons(Route route, Bend bend, Planter planter)
    {
        // A negative width read from the right edge mirrors the picture for bends the other way.
        var picture = bend.Direction > 0 ? SignSheet.Chevron : SignSheet.Chevron.Part(1, 0, -1, 1);
        var chevron = StreetFurniture.Sign(picture, 2.1f, 2.1f, 2.4f);
        // Distances follow the road's middle, but the signs stand on a wider arc. With a radius of
        // 40 and a barrier at 12, steps of 13 * 40 / 52 = 10 metres put them about 13 apart.
        var spacing = ChevronSpacing * bend.Radius / (bend.Radius + route.At(bend.To).Barrier(bend.Outside));
        for (var distance = bend.From + 16; distance < bend.To; distance += spacing)
        {
            var point = route.At(distance);
            planter.Put(new PlacedProp(chevron, point.BehindBarrier(bend.Outside, 1.6f), point.Yaw + 45 * bend.Outside));
        }
    }

    private static void PlaceBrakingBoards(Route route, Bend bend, float straight, Prop[] boards, Planter planter)
    {
        // Boards stand 50, 100 and 150 metres before the bend, but only within the straight: one
        // of 140 metres gets two, and one of 100 or less gets none.
        for (var board = 0; straight > 100 && board < boards.Length && (board + 1) * 50 < straight; board++)
        {
            var point = route.At(bend.From - (board + 1) * 50);
            planter.Put(new PlacedProp(boards[board], point.BehindBarrier(bend.Outside, 1.6f), point.Yaw));
        }
    }
}
