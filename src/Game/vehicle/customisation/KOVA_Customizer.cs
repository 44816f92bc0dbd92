using TUVA.Services;

namespace TUVA.Vehicle;

/// <summary>
/// Owns a car's loadout: stores it, hands it to the eight managers, and shares it with the other players of a race.
/// </summary>
public sealed class KOVA_Customizer : KOVA_Component, INetObservable
{
    private const float InitializeDelay = 0.02f;

    /// <summary>Seconds after its first packet for which a remote copy keeps applying what it receives.</summary>
    private const float ApplyWindow = 2;

    private const float NotStarted = -1;

    /// <summary>The preference that holds the loadout.</summary>
    public string saveFileName = "";

    public bool autoLoadLoadout = true;
    public bool autoSave = true;
    public InitializeMethod initializeMethod = InitializeMethod.DelayedAtEnable;
    public KOVA_CustomizationLoadout? loadout = new();

    private readonly LoadoutStream stream = new();
    private KOVA_VehicleUpgrade_PaintManager? _paintManager;
    private KOVA_VehicleUpgrade_WheelManager? _wheelManager;
    private KOVA_VehicleUpgrade_UpgradeManager? _upgradeManager;
    private KOVA_VehicleUpgrade_SpoilerManager? _spoilerManager;
    private KOVA_VehicleUpgrade_SirenManager? _sirenManager;
    private KOVA_VehicleUpgrade_CustomizationManager? _customizationManager;
    private KOVA_VehicleUpgrade_DecalManager? _decalManager;
    private KOVA_VehicleUpgrade_NeonManager? _neonManager;
    private float timeout = NotStarted;

    public enum InitializeMethod
    {
        AtCreation,
        AtEnable,
        AtFirstFrame,
        DelayedAtFirstFrame,
        DelayedAtEnable,
    }

    public KOVA_VehicleUpgrade_PaintManager? PaintManager => Manager(ref _paintManager);

    public KOVA_VehicleUpgrade_WheelManager? WheelManager => Manager(ref _wheelManager);

    public KOVA_VehicleUpgrade_UpgradeManager? UpgradeManager => Manager(ref _upgradeManager);

    public KOVA_VehicleUpgrade_SpoilerManager? SpoilerManager => Manager(ref _spoilerManager);

    public KOVA_VehicleUpgrade_SirenManager? SirenManager => Manager(ref _sirenManager);

    public KOVA_VehicleUpgrade_CustomizationManager? CustomizationManager => Manager(ref _customizationManager);

    public KOVA_VehicleUpgrade_DecalManager? DecalManager => Manager(ref _decalManager);

    public KOVA_VehicleUpgrade_NeonManager? NeonManager => Manager(ref _neonManager);

    /// <summary>True on the copy of another player's car, which neither loads nor saves.</summary>
    private bool IsRemote => GetInParents<NetView>(includeInactive: true) is { IsMine: false };

    /// <summary>The order matters: spoilers are painted in the colour that the paint manager has settled.</summary>
    private KOVA_UpgradeComponent?[] Managers =>
    [
        PaintManager, WheelManager, UpgradeManager, SpoilerManager,
        SirenManager, CustomizationManager, DecalManager, NeonManager,
    ];

    public void Initialize()
    {
        if (IsRemote)
        {
            HideAll();
            return;
        }

        if (autoLoadLoadout)
        {
            Load();
        }

        foreach (var manager in Managers)
        {
            manager?.Initialize();
        }
    }

    public KOVA_CustomizationLoadout GetLoadout() => loadout ??= new();

    /// <summary>Reads the stored loadout, if there is one. A text that cannot be read counts as a new loadout.</summary>
    public void Load()
    {
        if (!IsRemote && Prefs.Has(saveFileName))
        {
            var text = Prefs.GetString(saveFileName);
            loadout = RecordJson.TryRead(text, out KOVA_CustomizationLoadout? stored) ? stored : SetAside(text);
        }
    }

    /// <summary>
    /// Keeps a damaged stored loadout beside its entry before the defaults replace it, and tells the player once.
    /// </summary>
    private KOVA_CustomizationLoadout SetAside(string damaged)
    {
        var aside = saveFileName + ".damaged";
        if (Prefs.GetString(aside, null!) != damaged)
        {
            Prefs.SetString(aside, damaged);
            Prefs.Save();
            Log.Warning($"The stored look of {saveFileName} is damaged; it was kept as {aside} and the car starts anew.");
            Storage.Tell("What one of your cars wore was damaged. It starts anew, and a copy was kept.");
        }

        return new();
    }

    public void Save()
    {
        if (!IsRemote)
        {
            Prefs.SetString(saveFileName, RecordJson.Write(GetLoadout()));
        }
    }

    /// <summary>Forgets the stored loadout and returns the car to the state it is sold in.</summary>
    public void Delete()
    {
        if (IsRemote)
        {
            return;
        }

        Prefs.Delete(saveFileName);
        loadout = new();
        foreach (var manager in Managers)
        {
            manager?.Restore();
        }
    }

    public void HideAll()
    {
        SpoilerManager?.DisableAll();
        SirenManager?.DisableAll();
        DecalManager?.DisableAll();
        NeonManager?.DisableAll();
    }

    public void ShowAll()
    {
        SpoilerManager?.EnableAll();
        SirenManager?.EnableAll();
        DecalManager?.EnableAll();
        NeonManager?.EnableAll();
    }

    public void WriteStream(NetStreamWriter writer) => LoadoutStream.Write(this, writer);

    public void ReadStream(ref NetStreamReader reader)
    {
        stream.Read(GetLoadout(), ref reader);
        if (timeout == NotStarted)
        {
            timeout = ApplyWindow;
        }
    }

    protected override void TakeSlot(KOVA_CarController car) => car.Customizer = this;

    protected override void OnAuthor()
    {
        if (saveFileName.Length == 0)
        {
            saveFileName = Owner.Root.Name;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        InitializeOn(InitializeMethod.AtCreation);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        timeout = NotStarted;
        InitializeOn(InitializeMethod.AtEnable, InitializeMethod.DelayedAtEnable);
    }

    protected override void OnFirstFrame() => InitializeOn(InitializeMethod.AtFirstFrame, InitializeMethod.DelayedAtFirstFrame);

    protected override void OnFrame()
    {
        if (timeout <= 0)
        {
            return;
        }

        timeout = MathF.Max(timeout - Time.Delta, 0);
        if (timeout > 0 && IsRemote)
        {
            stream.Apply(this);
        }
    }

    private void InitializeOn(InitializeMethod atOnce, InitializeMethod? delayed = null)
    {
        if (initializeMethod == atOnce)
        {
            Initialize();
        }
        else if (initializeMethod == delayed)
        {
            StartRoutine(InitializeAfterDelay());
        }
    }

    private IEnumerator<Wait> InitializeAfterDelay()
    {
        yield return Wait.Seconds(InitializeDelay);
        Initialize();
    }

    private T? Manager<T>(ref T? cache)
        where T : Component => cache = cache.OrNull() ?? GetInChildren<T>(includeInactive: true);
}
