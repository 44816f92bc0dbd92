namespace TUVA.Vehicle;

/// <summary>One of a car's sounds: what it plays, from where on the car, and how far it carries.</summary>
public abstract class CarSound(Vector3 position = default, float near = 10, float far = 100, float volume = 1)
{
    /// <summary>Of several, one is picked at random each time. Without any the sound is silent.</summary>
    public AudioClip[] audioClips = [];

    public Vector3 localPosition = position;
    public float minDistance = near;
    public float maxDistance = far;
    public float maxVolume = volume;

    /// <summary>Made when the sound is first needed, and again should it be destroyed.</summary>
    [Transient] public AudioSource? audioSource;

    public bool HasClips => audioClips.Length > 0;
}
