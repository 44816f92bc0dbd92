namespace TUVA.SaveData;

/// <summary>The game's settings, and the defaults of the player's options.</summary>
public sealed class MZ_Settings : Asset
{
    public float timeScale = 1;
    public int startMoney = 10000;
    public AudioClip? mainMenuSoundtrack;
    public AudioClip? gameplaySoundtrack;

    /// <summary>Metres.</summary>
    public int defaultDrawDistance = 350;

    public float defaultAudioVolume = 1;
    public float defaultMusicVolume = 1;
    public bool defaultPP;
    public bool defaultShadows;
    public bool useLeaderboard;

    /// <summary>The link to the game's page in a store; empty for the server's own page.</summary>
    public string storePage = "";

    public static MZ_Settings Instance => Assets.Load<MZ_Settings>(nameof(MZ_Settings));
}
