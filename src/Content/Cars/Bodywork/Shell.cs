namespace TUVA.Content.Cars;

/// <summary>The right half of a car while it is being modelled.</summary>
internal sealed class Shell
{
    public Shell(CarDesign design, Fineness fineness)
    {
        Design = design;
        Fineness = fineness;
        Hull = new Hull(design, fineness);
        Skin = [.. Hull.Panels];
    }

    public CarDesign Design { get; }

    public Fineness Fineness { get; }

    public Hull Hull { get; }

    /// <summary>What is left of the hull's panels: the faces that details are projected on to.</summary>
    public List<Face> Skin { get; set; }

    /// <summary>Everything else.</summary>
    public List<Face> Parts { get; } = [];

    /// <summary>Models the whole half, but for the spoiler and the plate.</summary>
    public static Shell Model(CarDesign design, Fineness fineness)
    {
        var shell = new Shell(design, fineness);
        new Glasshouse(shell).Build();
        Underside.Build(shell);
        Fittings.Build(shell);
        new WheelArch(shell, design.Axle).Cut();
        new WheelArch(shell, -design.Axle).Cut();
        Projection.ApplyDetails(shell);
        return shell;
    }

    /// <summary>Height of the uncut hull.</summary>
    public float DeckHeight(float x, float z) => View.Top.Probe(Hull.Panels, new(x, z))?.Position.Y ?? Design.Deck.At(z);

    /// <summary>The z of the uncut nose or tail at a point of its drawing.</summary>
    public float EndDepth(View view, float x, float y) =>
        view.Probe(Hull.Panels, new(x, y))?.Position.Z ?? (view == View.Front ? Design.Nose.Z : Design.Tail.Z);
}
