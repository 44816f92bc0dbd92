namespace TUVA.Engine;

/// <summary>
/// Looks along its object's forward direction. Of the running cameras, the one with the greatest depth is seen.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the camera which <see cref="Main"/> prefers.</summary>
    public const string MainTag = "MainCamera";

    /// <summary>The first running camera tagged <see cref="MainTag"/>, or else the one that is seen.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in RenderScene.Current.Cameras)
            {
                if (camera.Owner.Tag == MainTag)
                {
                    return camera;
                }
            }

            return Front;
        }
    }

    /// <summary>The camera that is seen: the deepest, and of equals the one switched on last.</summary>
    public static Camera? Front
    {
        get
        {
            Camera? front = null;
            foreach (var camera in RenderScene.Current.Cameras)
            {
                if (front is null || camera.Depth >= front.Depth)
                {
                    front = camera;
                }
            }

            return front;
        }
    }

    public float Depth { get; set; }

    /// <summary>Degrees from the top of the picture to the bottom.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 0.2f;

    /// <summary>Metres beyond which only backdrops are drawn. The fog closes in to hide the edge.</summary>
    public float FarClip { get; set; } = 1000;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height, in metres, of an orthographic view.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Slides the picture without turning the camera: (0.3, 0) moves the subject right by 0.3 half-widths.</summary>
    public Vector2 LensShift { get; set; }

    public bool DrawsShadows { get; set; } = true;

    /// <summary>From the camera's own space to clip space, with depth from -1 at the near distance to 1 at the far.</summary>
    public Matrix4x4 Projection(float aspect, float near, float far)
    {
        if (IsOrthographic)
        {
            return new Matrix4x4(
                1 / (OrthographicSize * aspect), 0, 0, 0,
                0, 1 / OrthographicSize, 0, 0,
                0, 0, 2 / (far - near), 0,
                LensShift.X, LensShift.Y, (near + far) / (near - far), 1);
        }

        var zoom = 1 / MathF.Tan(float.DegreesToRadians(Math.Clamp(FieldOfView, 1, 179)) / 2);
        return new Matrix4x4(
            zoom / aspect, 0, 0, 0,
            0, zoom, 0, 0,
            LensShift.X, LensShift.Y, (far + near) / (far - near), 1,
            0, 0, 2 * near * far / (near - far), 0);
    }

    /// <summary>Where a point is seen: pixels from the top left corner, and in z its metres in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var size = RenderScene.Current.ViewSize;
        var seen = Vector3.Transform(point - Owner.Position, Quaternion.Conjugate(Owner.Rotation));
        var clip = Vector4.Transform(seen, Projection(size.X / size.Y, NearClip, FarClip));
        var fromCentre = clip.W == 0 ? Vector2.Zero : new Vector2(clip.X, -clip.Y) / clip.W;
        return new Vector3((fromCentre + Vector2.One) / 2 * size, seen.Z);
    }

    protected override void OnEnable() => RenderScene.Current.Cameras.Add(this);

    protected override void OnDisable() => RenderScene.Current.Cameras.Remove(this);
}
