namespace TUVA.Vehicle;

/// <summary>A place on a car from which the camera can look. It may hang on a body of its own, to sway.</summary>
public abstract class CameraMount : KOVA_Component
{
    /// <summary>Readies the mount for the camera.</summary>
    public void Prepare()
    {
        if (Get<Body>() is { } body && IsRunning)
        {
            StartRoutine(FixShake(body));
        }
    }

    /// <summary>A mount that is interpolated apart from its car shakes against the bodywork.</summary>
    private static IEnumerator<Wait> FixShake(Body body)
    {
        yield return Wait.PhysicsStep;
        body.IsInterpolated = false;
    }
}
