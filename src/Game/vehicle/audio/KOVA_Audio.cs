/*
 * Turns the car's state into sound. Each frame walks through engine, gearbox, brakes, tyres,
 * exhaust and wind, and uses one of three helpers: Sustain for loops whose volume varies,
 * RepeatWhile for clips repeated under a condition, and PlayOnce for single events such as shifts
 * and crashes. Sources are made when first needed, start silent and are kept in the sound objects,
 * except for single events, whose sources destroy themselves. Disabling the part puts the car's
 * sources to sleep and enabling it wakes the same ones.
 */
namespace TUVA.Vehicle;

/// <summary>Gives a car its sounds: each frame it sets the volume and pitch of its sources from the car's read-out.</summary>
public sealed partial class KOVA_Audio : KOVA_Component
{
    /// <summary>
    /// The share of the highest rpm above which the engine holds its note, so that the limiter does not make it stutter.
    /// </summary>
    private const float LimiterZone = 0.95f;

    // Where each sound reaches its full volume.
    private const float FullReverseSpeed = -40;
    private const float FullWindSpeed = 200;
    private const float FullBrakeWheelRpm = 50;
    private const float FullFlatTyreRpm = 1000;
    private const float FullCrashImpulse = 20000;

    private const float WindShare = 0.2f;

    private int lastGear;

    /// <summary>The sources that were put to sleep when the part was disabled.</summary>
    [Transient] private SceneObject[] silenced = [];

    public void OnCollision(Contact contact)
    {
        // Volume follows the impulse: 10000 gives half of the crash volume, 20000 or more all of
        // it. A contact without points is skipped, as there is no place to put the sound.
        if (contact.Points.Length > 0 && PlayOnce(crashSound, contact.Impulse.Length() / FullCrashImpulse) is { } source)
        {
            source.Owner.Position = contact.Points[0].Point;
        }
    }

    public void DeflateWheel() => PlayOnce(wheelDeflateSound);

    public void InflateWheel() => PlayOnce(wheelInflateSound);

    /// <summary>Silences the engine for good.</summary>
    public void DisableEngineSounds()
    {
        foreach (var layer in engineSounds)
        {
            layer.audioSourceOn?.Owner.Destroy();
            layer.audioSourceOff?.Owner.Destroy();
        }

        // Emptying the list matters as much as destroying the sources, because SoundLayer would
        // make them anew in the next frame. Starter, turbo and blow-out sounds are not in it and
        // go on working.
        engineSounds = [];
    }

    protected override void TakeSlot(KOVA_CarController car) => car.Audio = this;

    protected override void OnEnable()
    {
        base.OnEnable();
        SetSourcesActive(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Takes in every source found under the car, including those made by other parts.
        var sources = HasCar ? CarController.GetAllInChildren<AudioSource>() : [];
        silenced = [.. sources.Select(source => source.Owner)];
        SetSourcesActive(false);
    }

    protected override void OnFrame()
    {
        SoundEngine();
        SoundGearbox();
        SoundBrakes();
        SoundFlatTyre();
        SoundExhaust();
        Sustain(windSound, Maths.Clamp01(CarController.speed / FullWindSpeed) * WindShare);
    }

    private void SoundEngine()
    {
        if (CarController.Engine is not { } engine)
        {
            return;
        }

        RepeatWhile(engineStart, engine.engineStarting);
        foreach (var layer in engineSounds)
        {
            SoundLayer(layer);
        }

        // The test for charge also avoids dividing 0 by 0 on an engine without a turbo.
        Sustain(turboSound, engine.turboChargePsi > 0 ? engine.turboChargePsi / engine.maxTurboChargePsi : 0);
        RepeatWhile(blowSound, engine.turboBlowOut);
    }

    private void SoundLayer(EngineSound layer)
    {
        var car = CarController;
        // Both sources are fetched before the limiter check, so the loops are made and kept
        // running in either case.
        var on = LayerSource(ref layer.audioSourceOn, layer.audioClipOn, layer);
        var off = LayerSource(ref layer.audioSourceOff, layer.audioClipOff, layer);
        // With a highest rpm of 8000 this begins above 7600. The load source is left untouched and
        // so holds its last pitch and volume, while the other is muted.
        if (car.engineRPM > LimiterZone * car.maxEngineRPM)
        {
            off?.Volume = 0;
            return;
        }

        // Pitch follows the engine's whole rpm span and not the layer's range, so layers with
        // equal pitch limits stay in tune. Between 0.85 and 1.65, half the highest rpm gives 1.25.
        var pitch = Maths.Lerp(layer.minPitch, layer.maxPitch, car.engineRPM / car.maxEngineRPM);
        var volume = layer.VolumeAt(car.engineRPM);
        on?.Pitch = pitch;
        // The throttle shares the layer's volume between the two clips: at 0.25 the load clip gets
        // a quarter and the other three quarters.
        on?.Volume = volume * car.fuelInput_V;
        off?.Pitch = pitch;
        off?.Volume = volume * (1 - car.fuelInput_V);
    }

    private void SoundGearbox()
    {
        if (CarController.currentGear != lastGear)
        {
            lastGear = CarController.currentGear;
            PlayOnce(gearboxSound);
        }

        // Dividing by a negative speed makes this positive only in reverse: -20 gives 0.5, and
        // driving forward gives a negative share, which Sustain turns into silence.
        var whine = CarController.speed / FullReverseSpeed;
        Sustain(reverseSound, whine)?.Pitch = Maths.Lerp(reverseSound.minPitch, reverseSound.maxPitch, whine);
    }

    private void SoundBrakes()
    {
        // Both wheels are needed for the means, and a torque limit above 0 for the division.
        if (CarController.FrontAxle is { leftWheelCollider: not null, rightWheelCollider: not null, maxBrakeTorque: > 0 } axle)
        {
            var braking = axle.MeanOfWheels(static wheel => wheel.BrakeTorque) / axle.maxBrakeTorque;
            var rolling = axle.MeanOfWheels(static wheel => wheel.Rpm) / FullBrakeWheelRpm;
            // A product, so the brakes are heard only when pressed while the wheels turn. Half
            // torque at 25 rpm gives a share of 0.25.
            Sustain(brakeSound, Maths.Clamp01(braking) * Maths.Clamp01(rolling));
        }
    }

    private void SoundFlatTyre()
    {
        var car = CarController;
        if (Array.Exists(car.AllWheelColliders, static wheel => wheel.deflated))
        {
            // In the air the loop runs on silently, ready for the landing. Sustain also starts it
            // again after the Stop below.
            Sustain(wheelFlatSound, car.IsGrounded ? car.tractionWheelRPM2EngineRPM / FullFlatTyreRpm : 0);
        }
        else
        {
            wheelFlatSound.audioSource.OrNull()?.Stop();
        }
    }

    private void SoundExhaust()
    {
        var addons = CarController.OtherAddonsManager;
        if (addons?.Nos is { } nos)
        {
            Sustain(nosSound, nos.nosInUse ? 1 : 0);
        }

        // Only the first exhaust is looked at; with no exhausts the pattern does not match.
        RepeatWhile(exhaustFlameSound, addons?.Exhausts?.Exhaust is [{ popping: true }, ..]);
    }

    /// <summary>Keeps a loop playing at a share of its volume.</summary>
    private AudioSource? Sustain(CarSound sound, float share)
    {
        var source = SourceOf(sound, loop: true);
        // A share of 0 leaves the loop running unheard, so it resumes without starting over.
        source?.Volume = sound.maxVolume * Maths.Clamp01(share);
        return KeptPlaying(source);
    }

    /// <summary>While the condition holds, starts one of the sound's clips whenever the last has ended.</summary>
    private void RepeatWhile(CarSound sound, bool condition)
    {
        // When the condition ends, a clip already begun plays to its end.
        if (condition && SourceOf(sound, loop: false) is { IsPlaying: false } source)
        {
            source.Clip = Rng.Pick(sound.audioClips);
            source.Play();
        }
    }

    /// <summary>
    /// Makes a new source for each call, so quick repeats overlap instead of cutting each other
    /// off. Gives null when there are no clips or the game is not running.
    /// </summary>
    private AudioSource? PlayOnce(CarSound sound, float share = 1)
    {
        if (!sound.HasClips || !IsRunning)
        {
            return null;
        }

        var clip = Rng.Pick(sound.audioClips);
        var source = NewSource(clip, sound.localPosition, sound.minDistance, sound.maxDistance, loop: false);
        source.Volume = sound.maxVolume * Maths.Clamp01(share);
        // Nothing else holds on to this source, so its removal is booked here for when the clip
        // has run out.
        source.Owner.Destroy(clip.Length);
        return KeptPlaying(source);
    }

    /// <summary>
    /// The loop setting counts only when the source is made, so a sound must stay with either
    /// Sustain or RepeatWhile and not switch between them.
    /// </summary>
    private AudioSource? SourceOf(CarSound sound, bool loop)
    {
        if (!sound.audioSource.IsAlive() && sound.HasClips)
        {
            sound.audioSource = NewSource(sound.audioClips[0], sound.localPosition, sound.minDistance, sound.maxDistance, loop);
            sound.audioSource.Volume = sound.maxVolume;
        }

        return sound.audioSource.OrNull();
    }

    /// <summary>
    /// Takes the field by reference so that a newly made source is stored in the layer and found
    /// again in the next frame.
    /// </summary>
    private AudioSource? LayerSource(ref AudioSource? source, AudioClip? clip, EngineSound layer)
    {
        if (!source.IsAlive() && clip != null)
        {
            source = NewSource(clip, layer.localPosition, layer.minDistance, layer.maxDistance, loop: true);
        }

        return KeptPlaying(source.OrNull());
    }

    /// <summary>
    /// The source starts at volume 0 and does not play by itself; callers set the volume first,
    /// which avoids a burst at the wrong level.
    /// </summary>
    private AudioSource NewSource(AudioClip clip, Vector3 localPosition, float minDistance, float maxDistance, bool loop)
    {
        var source = KOVA_AudioSource.NewAudioSource(
            audioMixer, CarController.Owner, clip.Name, minDistance, maxDistance, volume: 0, clip, loop,
            playNow: false, destroyAfterFinished: false);
        source.Owner.LocalPosition = localPosition;
        return source;
    }

    private static AudioSource? KeptPlaying(AudioSource? source)
    {
        // Starts only a source that has stopped, so a running clip is not begun again each frame.
        if (source is { IsPlaying: false })
        {
            source.Play();
        }

        return source;
    }

    private void SetSourcesActive(bool active)
    {
        foreach (var holder in silenced)
        {
            // Single-event sources may have been destroyed since the list was made, so dead
            // entries are passed over.
            holder.OrNull()?.SetActive(active);
        }
    }
}
