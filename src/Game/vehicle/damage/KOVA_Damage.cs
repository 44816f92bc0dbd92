namespace TUVA.Vehicle;

/// <summary>
/// Makes collisions show: dents the body, bends and knocks off wheels, loosens panels and breaks lamps. A hit only changes
/// the damage records; the meshes and wheels follow in the next frame.
/// </summary>
public sealed partial class KOVA_Damage : KOVA_Component
{
    /// <summary>Newton-seconds that make a hit of strength 1.</summary>
    private const float ImpulsePerStrength = 7500;

    private const float minimumCollisionImpulse = 0.5f;
    private const float StrongestHit = 10;

    /// <summary>The stem of the key under which the damage is stored.</summary>
    public string saveName = "";

    /// <summary>Collects the meshes, parts, lights and wheels from the car on the first frame.</summary>
    public bool automaticInstallation = true;
    public bool processInactiveGameobjects;
    public LayerMask damageFilter = LayerMask.All;

    /// <summary>Metres that a vertex may move; no limit unless positive. A wheel comes off at half of it.</summary>
    public float maximumDamage = 0.5f;

    // Each radius is in metres round the point of contact.
    public bool meshDeformation = true;
    public float deformationRadius = 0.75f;
    public float deformationMultiplier = 1;
    public bool recalculateNormals;
    public bool recalculateBounds;

    public bool wheelDamage = true;
    public float wheelDamageRadius = 0.75f;
    public float wheelDamageMultiplier = 1;
    public bool wheelDetachment = true;

    public bool lightDamage = true;
    public float lightDamageRadius = 0.75f;
    public float lightDamageMultiplier = 1;

    public bool partDamage = true;
    public float partDamageRadius = 0.75f;
    public float partDamageMultiplier = 1;

    public MeshRenderer[] meshFilters = [];
    public KOVA_Light[] lights = [];
    public KOVA_DetachablePart[] parts = [];
    public KOVA_WheelCollider[] wheels = [];

    public OriginalMeshVerts[] originalMeshData = [];
    public OriginalMeshVerts[] damagedMeshData = [];
    public OriginalWheelPos[] originalWheelData = [];
    public OriginalWheelPos[] damagedWheelData = [];
    public DamageData? damageData;

    /// <summary>The snapshot of the latest save, which a save that a worker finishes later must not overwrite.</summary>
    [Transient] internal DamageData? newestSave;

    /// <summary>Where the last hit that counted landed.</summary>
    public ContactPoint contactPoint;

    /// <summary>Set to have the car repaired in the next frame. A new hit withdraws the request.</summary>
    public bool repairNow;
    public bool repaired = true;

    /// <summary>New damage is waiting to be shown.</summary>
    public bool deformingNow;
    public bool deformed;

    private static bool UsesWorkers => KOVA_SceneManager.Instance.mutlithreadingSupported;

    public void OnCollision(Contact collision)
    {
        if (Enabled && damageFilter.Contains(collision.Other.Layer) && collision.Points is [var first, ..])
        {
            TakeHit(first, collision.Impulse.Length());
        }
    }

    /// <param name="contact">Where the car was hit.</param>
    /// <param name="impulse">Newton-seconds.</param>
    public void TakeHit(ContactPoint contact, float impulse)
    {
        var strength = MathF.Min(impulse / ImpulsePerStrength, StrongestHit);
        if (strength < minimumCollisionImpulse)
        {
            return;
        }

        MarkDamaged();
        contactPoint = contact;
        if (meshDeformation)
        {
            DamageMesh(strength);
        }

        if (wheelDamage)
        {
            DamageWheel(strength);
        }

        if (partDamage)
        {
            DamagePart(strength);
        }

        if (lightDamage)
        {
            DamageLight(strength);
        }
    }

    public void Save()
    {
        Action<KOVA_CarController, string> save = UsesWorkers ? KOVA_DamageData.SaveDamage : KOVA_DamageData.SaveDamageRaw;
        save(CarController, saveName);
    }

    public void Load()
    {
        Action<KOVA_CarController, string> load = UsesWorkers ? KOVA_DamageData.LoadDamage : KOVA_DamageData.LoadDamageRaw;
        load(CarController, saveName);
    }

    public void Delete() => Prefs.Delete(KOVA_DamageData.KeyOf(saveName));

    /// <summary>
    /// A dented car stays marked as damaged, or it could never be repaired once its level of detail had changed.
    /// </summary>
    public override void Reload() => repairNow = deformed = false;

    internal void MarkDamaged() => (repairNow, repaired, deformingNow, deformed) = (false, false, true, false);

    protected override void TakeSlot(KOVA_CarController car) => car.Damage = this;

    protected override void OnAuthor() => saveName = Owner.Root.Name;

    protected override void OnFirstFrame()
    {
        if (automaticInstallation)
        {
            Install();
        }

        authoredMeshes = Array.ConvertAll(meshFilters, filter => filter.Mesh ?? new Mesh());
        originalMeshData = Array.ConvertAll(authoredMeshes, mesh => new OriginalMeshVerts { meshVerts = [.. mesh.Positions] });
        originalWheelData = Array.ConvertAll(CarController.AllWheelColliders, wheel => OriginalWheelPos.Of(wheel.Owner));
        ForgetDamage();
    }

    protected override void OnFrame()
    {
        if (UsesWorkers)
        {
            CheckRepair();
            CheckDamage();
        }
        else
        {
            CheckRepairRaw();
            CheckDamageRaw();
        }
    }

    /// <summary>Parts that have come off are no longer in the car's tree, but go with it all the same.</summary>
    protected override void OnDestroy()
    {
        cancellationTokenSource?.Cancel();
        foreach (var part in parts.Where(part => part.broken))
        {
            part.Owner.Destroy();
        }
    }

    private void Install()
    {
        var car = CarController;
        meshFilters = Array.FindAll(car.GetAllInChildren<MeshRenderer>(processInactiveGameobjects), IsBodywork);
        parts = car.GetAllInChildren<KOVA_DetachablePart>(processInactiveGameobjects);
        lights = car.GetAllInChildren<KOVA_Light>(processInactiveGameobjects);
        wheels = car.GetAllInChildren<KOVA_WheelCollider>(processInactiveGameobjects);
    }

    private bool IsBodywork(MeshRenderer filter) =>
        filter.Mesh is not null
        && filter.GetInParents<KOVA_WheelBlur>() is null
        && !Array.Exists(CarController.AllWheelColliders, wheel => wheel.wheelModel is { } model && filter.Owner.IsWithin(model));

    private void ForgetDamage()
    {
        damagedMeshData = Array.ConvertAll(originalMeshData, mesh => mesh.Copy());
        damagedWheelData = [.. originalWheelData];
    }
}
