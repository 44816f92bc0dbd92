namespace TUVA.Engine;

/// <summary>Data that objects share rather than own: a mesh, a clip, a table of settings.</summary>
[Shared]
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => $"{Name} ({GetType().Name})";
}
