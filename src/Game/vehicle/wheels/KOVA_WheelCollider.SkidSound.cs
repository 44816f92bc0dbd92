namespace TUVA.Vehicle;

// The sound of the tyre on the ground.
public sealed partial class KOVA_WheelCollider
{
    private const float SkidPitchDrop = 0.2f;

    // Metres up to which a skid is heard in full, and at all.
    private const float SkidNear = 5;
    private const float SkidFar = 50;

    [Transient]
    private AudioSource? skidAudioSource;

    /// <summary>Plays the ground's sound while the tyre slips more than that ground allows.</summary>
    private void SoundSkid()
    {
        var excess = totalSlip - Ground.slip;
        if (excess <= 0)
        {
            SilenceSkid();
            return;
        }

        var isMoving = CarController.Rigid.Velocity.Length() > SlowestSkid;
        skidAudioSource = skidAudioSource.OrNull() ?? CreateSkidSource();
        skidAudioSource.Volume = isMoving ? Ground.volume * Maths.Clamp01(excess) : 0;
        skidAudioSource.Pitch = 1 - SkidPitchDrop * skidAudioSource.Volume;
        if (skidAudioSource.Clip != Ground.groundSound || !skidAudioSource.IsPlaying)
        {
            skidAudioSource.Clip = Ground.groundSound;
            skidAudioSource.Play();
        }
    }

    private void SilenceSkid() => skidAudioSource.OrNull()?.Stop();

    private AudioSource CreateSkidSource() => KOVA_AudioSource.NewAudioSource(
        CarController.Owner, "Skid Sound AudioSource", SkidNear, SkidFar, 0, null,
        loop: true, playNow: false, destroyAfterFinished: false);
}
