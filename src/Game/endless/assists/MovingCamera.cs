using TUVA.Core;
using TUVA.Gameplay;
using TUVA.Vehicle;

namespace TUVA.CameraEffects;

/// <summary>Closes in on the car once a run is over, and steps back when it is continued.</summary>
public sealed class MovingCamera : Component
{
    /// <summary>The camera comes <see cref="distance"/> metres closer in this many seconds of real time.</summary>
    public float time = 2;
    public float distance = 2;

    /// <summary>Metres behind the car at which the camera stops.</summary>
    public float closest;

    private KOVA_Camera cameraComp = null!;
    private float speed;
    private float startingTPS;
    private bool isGameOver;

    protected override void OnEnable()
    {
        speed = distance / time;
        cameraComp = Get<KOVA_Camera>()!;
        PlayerHandler.OnPlayerDied += CloseIn;
    }

    protected override void OnDisable() => PlayerHandler.OnPlayerDied -= CloseIn;

    protected override void OnFirstFrame()
    {
        EndlessModeManager.Instance?.OnRewardGivenEvent += StepBack;
        startingTPS = cameraComp.TPSDistance;
    }

    protected override void OnFrame()
    {
        if (isGameOver && cameraComp.TPSDistance > closest)
        {
            cameraComp.TPSDistance -= speed * Time.UnscaledDelta;
        }
    }

    private void CloseIn(PlayerHandler player) => isGameOver = true;

    private void StepBack()
    {
        isGameOver = false;
        cameraComp.TPSDistance = startingTPS;
    }
}
