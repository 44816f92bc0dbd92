namespace TUVA.SaveData;

/// <summary>The game's gravities, in metres a second squared.</summary>
public static class TUVA_KeyValues
{
    public static readonly Vector3 defaultGravityValue = new(0, -9.81f, 0);

    /// <summary>Twice the real one, which gives the cars their grip and keeps them down over crests.</summary>
    public static readonly Vector3 gameplayGravityValue = new(0, -20, 0);
}
