/*
 * Enters the demo cars, their inventories and the demo scenes in the catalog. Templates and most
 * inventories are given as factories, while the two scene inventories are filled at once and their
 * factories hand out those same objects. Inventories of cars go through Cars, which fetches the
 * templates that RegisterCars has named.
 */
using TUVA.Content.Cars;
using TUVA.Tools;
using TUVA.Vehicle;

namespace TUVA.Content.Demos;

/// <summary>
/// The scenes in which the vehicle layer can be tried on its own, and their cars. No menu of the game leads here.
/// </summary>
public static class DemoContent
{
    private const string Prototype = "prototype";

    public static void Register(Catalog catalog)
    {
        RegisterCars(catalog);
        RegisterInventories(catalog);
        var scenes = new KOVA_DemoScenes
        {
            city_AIO = Scene("Demos", DemoScenes.Menu),
            demo_City = Scene("DemoCity", DemoScenes.City),
            demo_CarSelection = Scene("DemoCarSelection", DemoScenes.CarSelection),
            demo_Damage = Scene("DemoDamage", DemoScenes.Damage),
            demo_Transport = Scene("DemoTransport", DemoScenes.Transport),
            demo_BlankMobile = Scene("ProvingGround", DemoScenes.Blank),
            demo_APIBlank = Scene("DemoFacade", DemoScenes.Facade),
            demo_Customization = Scene("DemoCustomization", DemoScenes.Customization),
            demo_OverrideInputs = Scene("DemoOverrideInputs", DemoScenes.OverrideInputs),
            demo_protototype = Scene("DemoPrototype", DemoScenes.Prototype),
        };
        var netScenes = new KOVA_DemoScenes_Net
        {
            demo_NetLobby = Scene(NetDemoScenes.LobbyName, NetDemoScenes.Lobby),
            demo_NetCity = Scene(NetDemoScenes.CityName, NetDemoScenes.City),
        };
        catalog.AddAsset(nameof(KOVA_DemoScenes), () => scenes);
        catalog.AddAsset(nameof(KOVA_DemoScenes_Net), () => netScenes);

        SceneRecipe? Scene(string name, Action build)
        {
            // The recipe is looked up straight after it is added, under the same name, so that the
            // inventory's field refers to the catalog's own entry.
            catalog.AddScene(name, build);
            return catalog.FindScene(name);
        }
    }

    private static void RegisterCars(Catalog catalog)
    {
        catalog.AddTemplate(DemoCars.TemplateName(Prototype), () => DemoCars.BuildPrototype().Root);
        foreach (var id in DemoCars.Ids)
        {
            // Each car is entered under two names, its demo name and the network folder followed
            // by its design name. Both factories build the same design.
            catalog.AddTemplate(DemoCars.TemplateName(id), () => DemoCars.Build(id).Root);
            catalog.AddTemplate(KOVA_DemoVehicles_Net.Folder + CarModels.Design(id).Name, () => DemoCars.Build(id).Root);
        }

        // Cars is called inside the factory, so registering an inventory does not itself fetch car
        // templates.
        catalog.AddAsset(nameof(KOVA_DemoVehicles), () => new KOVA_DemoVehicles { vehicles = Cars(DemoCars.Ids) });
        catalog.AddAsset(nameof(KOVA_DemoVehicles_Net), () => new KOVA_DemoVehicles_Net { vehicles = Cars(DemoCars.Ids) });
        catalog.AddAsset(nameof(KOVA_PrototypeContent), () => new KOVA_PrototypeContent { vehicles = Cars([Prototype]) });
        catalog.AddAsset(nameof(KOVA_Prototype_Net), () => new KOVA_Prototype_Net { vehicles = Cars([Prototype]) });
    }

    private static void RegisterInventories(Catalog catalog)
    {
        // The Instance properties are read inside the factory because Register adds the scene
        // inventory only after this method has returned.
        catalog.AddAsset(nameof(KOVA_DemoContent), () => new KOVA_DemoContent
        {
            contents = [KOVA_DemoScenes.Instance, KOVA_DemoVehicles.Instance, KOVA_PrototypeContent.Instance],
        });
        catalog.AddAsset(nameof(KOVA_DemoMaterials), () => new KOVA_DemoMaterials
        {
            demoMaterials = [new() { material = DemoProps.Plain }],
            vehicleBodyMaterials = MaterialsOf(Cars(DemoCars.Ids).Select(car => KOVA_GetBounds.GetBiggestMesh(car.Owner))),
            wheelBlurMaterials = MaterialsOf([KOVA_Settings.Instance.wheelBlur?.GetInChildren<MeshRenderer>()]),
        });

        // A missing mesh adds no materials, and a material that several meshes share is listed
        // once for each.
        static Material[] MaterialsOf(IEnumerable<MeshRenderer?> shown) => [.. shown.SelectMany(mesh => mesh?.Materials ?? [])];
    }

    /// <summary>
    /// Keeps the order of the ids. The network garage lists its cars in the order of DemoCars.Ids
    /// and reports a choice by its index, so both must stay in step.
    /// </summary>
    private static KOVA_CarController[] Cars(IEnumerable<string> ids) =>
        [.. ids.Select(id => DemoCars.Template(id).Get<KOVA_CarController>()!)];
}
