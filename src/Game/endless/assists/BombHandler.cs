using TUVA.Core;

namespace TUVA.Gameplay;

/// <summary>The bomb on the player's car. Once armed it blinks and beeps, the faster the nearer it is to going off.</summary>
public sealed class BombHandler : Component
{
    // Blinks a second.
    private const float CalmRate = 1;
    private const float FranticRate = 5;

    /// <summary>How quickly, each second, the light follows the blink.</summary>
    private const float LightRate = 50;

    public AudioSource? beep;

    /// <summary>The part that is seen, and blown away.</summary>
    [Required]
    public SceneObject bombObject = null!;

    private PlayerHandler? handler;
    private Light? bombLight;
    private LensFlare? glare;
    private float signalTimer;
    private bool isDestroyed;

    protected override void OnCreate() => Owner.SetActive(EndlessModeManager.Instance?.gameMode == EndlessModeManager.Mode.Bomb);

    protected override void OnFirstFrame()
    {
        handler = GetInParents<PlayerHandler>();
        bombLight = GetInChildren<Light>();
        glare = GetInChildren<LensFlare>();
        bombLight?.Enabled = true;
        Shine(0);
    }

    protected override void OnPhysicsStep()
    {
        if (handler is not { bombTriggered: true } || isDestroyed)
        {
            return;
        }

        if (handler.gameOver)
        {
            isDestroyed = true;
            bombObject.SetActive(false);
        }
        else
        {
            Blink(Maths.Lerp(FranticRate, CalmRate, handler.bombHealth / PlayerHandler.FullBombHealth));
        }
    }

    private void Blink(float rate)
    {
        signalTimer += Time.Step * rate;
        Shine(Maths.Lerp(bombLight?.Intensity ?? 0, signalTimer < 0.5f ? 1 : 0, Time.Step * LightRate));
        if (signalTimer >= 1)
        {
            signalTimer = 0;
            beep?.Play();
        }
    }

    private void Shine(float intensity)
    {
        bombLight?.Intensity = intensity;
        glare?.Intensity = intensity;
    }
}
