namespace TUVA.Vehicle;

public sealed partial class KOVA_WheelCollider
{
    private const float SkidPitchDrop = 0.2f;
    private const float SlowestAudibleSkid = 0.1f;

    [Transient] private AudioSource? skidAudioSource;

    /// <summary>Plays the ground's sound while the tyre slips more than that ground allows.</summary>
    private void SoundSkid()
    {
        var excess = totalSlip - Ground.slip;
        if (excess <= 0)
        {
            skidAudioSource.OrNull()?.Stop();
            return;
        }

        skidAudioSource = skidAudioSource.OrNull() ?? KOVA_AudioSource.NewAudioSource(
            CarController.Owner, "Skid Sound AudioSource", 5, 50, 0, null, loop: true, playNow: false, destroyAfterFinished: false);
        skidAudioSource.Volume = CarController.Rigid.Velocity.Length() > SlowestAudibleSkid ? Ground.volume * Maths.Clamp01(excess) : 0;
        skidAudioSource.Pitch = 1 - SkidPitchDrop * skidAudioSource.Volume;
        if (skidAudioSource.Clip != Ground.groundSound || !skidAudioSource.IsPlaying)
        {
            skidAudioSource.Clip = Ground.groundSound;
            skidAudioSource.Play();
        }
    }
}
