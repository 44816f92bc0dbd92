namespace TUVA.Pooling;

/// <summary>
/// Makes the road endless: a chain of pieces along +z, whose hindmost jumps to the front as the camera goes by.
/// </summary>
public sealed class RoadPooling : Component
{
    /// <summary>A piece is moved once the camera is this many of its lengths past its start.</summary>
    private const float LengthsBehind = 2;

    public SceneObject? reference;
    public bool animateNow = true;

    /// <summary>The templates, in the order of the chain. They are hidden once they have been copied.</summary>
    public RoadObjects[] roadObjects = [];

    /// <summary>Copies of each template.</summary>
    public int roadAmountInPool = 10;

    /// <summary>Measures each template's asphalt, instead of taking <see cref="manualRoadLength"/> for all.</summary>
    public bool automaticRoadLength = true;
    public float manualRoadLength = 60;
    public LayerMask asphaltLayer;

    /// <summary>Metres. Only the gizmo uses it.</summary>
    public float roadWidth = 13.5f;

    /// <summary>Metres, of each template.</summary>
    public float[] roadLength = [];
    public List<SceneObject> roads = [];

    private float chainLength;

    protected override void OnCreate()
    {
        reference = Camera.Main?.Owner;
        roadLength = Array.ConvertAll(roadObjects, entry => automaticRoadLength ? Measure(entry.roadObject) : manualRoadLength);
        chainLength = roadLength.Sum() * roadAmountInPool;
        CreateChain();
    }

    protected override void OnFrame()
    {
        if (!animateNow || !reference.IsAlive())
        {
            return;
        }

        var cameraZ = reference.Position.Z;
        for (var index = 0; index < roads.Count; index++)
        {
            var position = roads[index].Position;
            if (cameraZ > position.Z + LengthsBehind * LengthOfPiece(index))
            {
                roads[index].Position = new Vector3(0, position.Y, position.Z + chainLength);
            }
        }
    }

    protected override void OnDrawGizmos() =>
        Gizmos.WireBox(Vector3.Zero, new Vector3(3 * roadWidth, 1, 10), Color.Green.WithAlpha(0.75f));

    private float LengthOfPiece(int index) => roadLength[index % roadLength.Length];

    private float Measure(SceneObject template)
    {
        var copy = template.Instantiate(Vector3.Zero, Quaternion.Identity);
        var renderers = copy.GetAllInChildren<Renderer>(includeInactive: true);
        var extent = renderers.Length > 0 ? renderers[0].Bounds : default;
        foreach (var renderer in renderers)
        {
            if (renderer.Owner != copy && LayerMask.Of(renderer.Owner.Layer) == asphaltLayer)
            {
                extent = extent.Including(renderer.Bounds);
            }
        }

        copy.DestroyNow();
        return extent.Size.Z;
    }

    private void CreateChain()
    {
        var allRoads = new SceneObject("All Roads");
        for (var index = 0; index < roadAmountInPool * roadObjects.Length; index++)
        {
            var template = roadObjects[index % roadObjects.Length].roadObject;
            var position = index == 0
                ? template.Position
                : new Vector3(0, template.Position.Y, roads[^1].Position.Z + LengthOfPiece(index - 1));
            roads.Add(template.Instantiate(position, template.Rotation, allRoads));
        }

        foreach (var entry in roadObjects)
        {
            entry.roadObject.SetActive(false);
        }
    }

    public sealed record RoadObjects(SceneObject roadObject);
}
