namespace TUVA.Content.Scenery;

/// <summary>Converts between positions and places on the map, whose two coordinates are x and z.</summary>
public static class MapPlaces
{
    public static Vector2 OnMap(this Vector3 position) => new(position.X, position.Z);

    public static Vector3 AtHeight(this Vector2 place, float height) => new(place.X, height, place.Y);
}
