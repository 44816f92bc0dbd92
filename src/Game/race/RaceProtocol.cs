namespace TUVA.Race;

/// <summary>The names and limits that the players of an online race agree on.</summary>
public static class RaceProtocol
{
    /// <summary>Room property: the name of the track's scene.</summary>
    public const string SceneKey = "scene";

    /// <summary>Room property: <see cref="RaceType"/> or <see cref="PracticeType"/>.</summary>
    public const string GameTypeKey = "gametype";

    /// <summary>Room property: the laps to drive, as an int.</summary>
    public const string LapsKey = "laps";

    /// <summary>Player property: whether the player is ready in the lobby.</summary>
    public const string ReadyKey = "Ready";

    /// <summary>Player property: the seat on the grid, as a byte.</summary>
    public const string SeatKey = "pNr";

    public const string RaceType = "Race";

    public const string PracticeType = "Practice";

    /// <summary>What goes before a car template's name when a player's car is instantiated over the network.</summary>
    public const string PlayerCarFolder = "Player Cars/";

    public const string RivalCarFolder = "AI Cars/";

    /// <summary>Packets and stream updates a second.</summary>
    public const int SendRate = 50;
}
