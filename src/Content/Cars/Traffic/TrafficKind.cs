/*
 * Picks a vehicle's design file by its member name in lower case.
 */
namespace TUVA.Content.Cars;

public enum TrafficKind
{
    SmallCar,
    Saloon,
    Estate,
    Van,
    Lorry,
    Bus,
}
