namespace TUVA.Tools;

/// <summary>The inventory of the demos' materials, for whoever restyles them. The running game does not read it.</summary>
public sealed class KOVA_DemoMaterials : Asset
{
    public MaterialStructure[] demoMaterials = [];
    public Material[] vehicleBodyMaterials = [];
    public Material[] wheelBlurMaterials = [];

    public static KOVA_DemoMaterials Instance => Assets.Load<KOVA_DemoMaterials>(nameof(KOVA_DemoMaterials));

    public sealed class MaterialStructure
    {
        public Material? material;
        public string defaultShader = "";

        /// <summary>The shading that the material had when this was first read; empty without a material.</summary>
        public string DefaultShader =>
            defaultShader.Length > 0 ? defaultShader : defaultShader = material?.Shading.ToString() ?? "";
    }
}
