namespace TUVA.Engine;

/// <summary>A component that puts something with materials into the picture.</summary>
public abstract class Renderer : Component
{
    private Material?[] ownMaterials = [];

    /// <summary>The authored material of each slot, shared with every other user. See <see cref="OwnMaterial"/>.</summary>
    public Material[] Materials { get; set; } = [];

    /// <summary>The first slot's authored material. Setting it leaves one slot.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set
        {
            Materials = value is null ? [] : [value];
            ownMaterials = [];
        }
    }

    /// <summary>The box round what is drawn, in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>This renderer's private copy of a slot's material, made on first use and drawn from then on.</summary>
    public Material OwnMaterial(int slot = 0)
    {
        var shown = ShownMaterial(slot);
        if (shown.User == this)
        {
            return shown;
        }

        var own = shown.Copy();
        own.User = this;
        Array.Resize(ref ownMaterials, Materials.Length);
        ownMaterials[slot] = own;
        return own;
    }

    /// <summary>The material that a slot is drawn with: the private copy when there is one.</summary>
    public Material ShownMaterial(int slot) => (slot < ownMaterials.Length ? ownMaterials[slot] : null) ?? Materials[slot];

    /// <summary>
    /// A copy of a renderer starts with the private materials of its original, and must not go on sharing them.
    /// </summary>
    protected override void OnCreate()
    {
        for (var slot = 0; slot < Math.Min(ownMaterials.Length, Materials.Length); slot++)
        {
            ownMaterials[slot] = ownMaterials[slot] is null ? null : OwnMaterial(slot);
        }
    }
}
