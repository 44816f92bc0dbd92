namespace TUVA.Vehicle;

/// <summary>One of a car's sounds: what it plays, from where on the car, and how far it carries.</summary>
public class CarSound
{
    /// <summary>Of several, one is picked at random each time. Without any the sound is silent.</summary>
    public AudioClip[] audioClips = [];

    public Vector3 localPosition;
    public float minDistance = 10;
    public float maxDistance = 100;
    public float maxVolume = 1;

    /// <summary>Made when the sound is first needed, and again should it be destroyed.</summary>
    [Transient] public AudioSource? audioSource;

    public bool HasClips => audioClips.Length > 0;
}
