/*
 * Maps names to builder methods and caches what they make. Pick and Next choose a variant number,
 * and Get reduces it to the range of the kind, then returns the cached prop or builds it from dice
 * seeded by landscape, name and variant. A prop therefore looks the same whatever was asked for
 * before it, and callers asking for the same variant share one instance. New kinds need only an
 * entry in Natural or Built.
 */
using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>
/// Every kind of prop by the name that landscapes use. Each comes in a few variants, modelled when first needed.
/// </summary>
public sealed class PropLibrary
{
    /// <summary>
    /// Pick relies on the product of these two counts, so both must stay above zero.
    /// </summary>
    private const int NaturalVariants = 3;
    private const int BuiltVariants = 10;

    private readonly Dictionary<string, Func<Dice, Prop>> natural;
    private readonly Dictionary<string, Func<Dice, Prop>> built;
    /// <summary>
    /// Keyed by the reduced variant, so numbers 1 and 4 of a natural prop lead to the same entry.
    /// </summary>
    private readonly Dictionary<(string Name, int Variant), Prop> made = [];
    private readonly int seed;
    /// <summary>
    /// Shared by all names: asking for a tower, a flag and a tower again gives variants 0, 1 and 2,
    /// so the second tower differs from the first.
    /// </summary>
    private int turn;

    public PropLibrary(LeafSheet leaves, LandscapeDefinition landscape)
    {
        seed = landscape.Seed;
        natural = Natural(new Trees(leaves), new Rocks(landscape.Ground), landscape.Ground);
        built = Built(landscape.Ground, landscape.Livery);
    }

    /// <summary>
    /// Drawing from 30, a multiple of both counts, keeps the remainder even: each natural variant
    /// has 10 numbers and each built one has 3. One number is drawn whatever the name.
    /// </summary>
    public Prop Pick(string name, Dice dice) => Get(name, dice.Below(NaturalVariants * BuiltVariants));

    /// <summary>The variants in turn, so that neighbouring landmarks differ.</summary>
    public Prop Next(string name) => Get(name, turn++);

    /// <summary>
    /// Method groups are bound to the given trees and rocks, so these builders keep the leaf sheet
    /// and ground of this landscape.
    /// </summary>
    private static Dictionary<string, Func<Dice, Prop>> Natural(Trees trees, Rocks rocks, GroundDefinition ground) => new()
    {
        ["oak"] = trees.Oak,
        ["birch"] = trees.Birch,
        ["maple"] = trees.Maple,
        ["cherry"] = trees.Cherry,
        ["poplar"] = trees.Poplar,
        ["cypress"] = trees.Cypress,
        ["stone pine"] = trees.StonePine,
        ["fir"] = trees.Fir,
        ["pine"] = trees.Pine,
        ["snowy fir"] = trees.SnowyFir,
        ["palm"] = trees.Palm,
        ["bush"] = Undergrowth.Bush,
        ["flowering bush"] = Undergrowth.FloweringBush,
        ["sagebrush"] = Undergrowth.Sagebrush,
        ["tuft"] = dice => Undergrowth.Tuft(ground.Dry, dice),
        ["saguaro"] = trees.Saguaro,
        ["boulder"] = rocks.Boulder,
        ["crag"] = rocks.Crag,
        ["butte"] = rocks.Butte,
        ["mesa"] = rocks.Mesa,
        ["hoodoo"] = rocks.Hoodoo,
        ["arch"] = rocks.Arch,
    };

    /// <summary>
    /// Entries that discard the dice take their look from the livery or ground alone, or from
    /// nothing, so the variant number cannot reach them. They still get a cache entry for each
    /// variant.
    /// </summary>
    private static Dictionary<string, Func<Dice, Prop>> Built(GroundDefinition ground, Color livery) => new()
    {
        ["cottage"] = Houses.Cottage,
        ["villa"] = Houses.Villa,
        ["chalet"] = Houses.Chalet,
        ["barn"] = Houses.Barn,
        ["church"] = Houses.Church,
        ["filling station"] = Houses.FillingStation,
        ["street block"] = CityBlocks.Street,
        ["mid-rise"] = CityBlocks.MidRise,
        ["tower"] = CityBlocks.Tower,
        ["needle"] = CityBlocks.Needle,
        ["containers"] = Docks.ContainerStack,
        ["warehouse"] = Docks.Warehouse,
        ["oil tank"] = Docks.OilTank,
        ["chimney"] = Docks.Chimney,
        ["gantry crane"] = Docks.GantryCrane,
        ["tower crane"] = Docks.TowerCrane,
        ["yacht"] = Vessels.Yacht,
        ["container ship"] = Vessels.ContainerShip,
        ["balloon"] = Vessels.Balloon,
        ["lighthouse"] = Landmarks.Lighthouse,
        ["windmill"] = Landmarks.Windmill,
        ["wind turbine"] = Landmarks.WindTurbine,
        ["big wheel"] = Landmarks.BigWheel,
        ["water tower"] = Landmarks.WaterTower,
        ["radio mast"] = Landmarks.RadioMast,
        ["truss gate"] = StartGates.Truss,
        ["inflatable gate"] = _ => StartGates.Inflatable(livery),
        ["timber gate"] = _ => StartGates.Timber(ground),
        ["container gate"] = StartGates.Containers,
        ["neon gate"] = _ => StartGates.Neon(livery),
        ["footbridge"] = dice => Crossings.Footbridge(livery, dice),
        ["overpass"] = _ => Crossings.Overpass(ground),
        ["rail bridge"] = Crossings.RailBridge,
        ["cable car"] = Crossings.CableCar,
        ["stay pylon"] = _ => Crossings.StayPylon(livery),
        ["gallery"] = _ => Crossings.Gallery(ground),
        ["light hoop"] = Crossings.LightHoop,
        ["sign gantry"] = Crossings.SignGantry,
        ["flag"] = Flags.Flagpole,
        ["street lamp"] = StreetFurniture.StreetLamp,
        ["floodlight"] = StreetFurniture.Floodlight,
        ["billboard"] = StreetFurniture.Billboard,
        ["speed sign"] = _ => StreetFurniture.SpeedSign(),
        ["direction sign"] = StreetFurniture.DirectionSign,
        ["telegraph pole"] = StreetFurniture.TelegraphPole,
        ["snow pole"] = _ => StreetFurniture.SnowPole(),
        ["grandstand"] = dice => Paddock.Grandstand(livery, dice),
        ["open stand"] = dice => Paddock.OpenStand(livery, dice),
        ["pits"] = dice => Paddock.Pits(livery, dice),
        ["control tower"] = dice => Paddock.ControlTower(livery, dice),
        ["marshal post"] = Paddock.MarshalPost,
        ["spectators"] = Paddock.Spectators,
        ["marquee"] = Paddock.Marquee,
    };

    private Prop Get(string name, int variant)
    {
        // An unknown name passes here as a built one, then fails below before anything is cached.
        variant %= natural.ContainsKey(name) ? NaturalVariants : BuiltVariants;
        if (!made.TryGetValue((name, variant), out var prop))
        {
            // Natural props are searched first, as in the choice of range above, so a name in both
            // tables would count as natural.
            var build = natural.GetValueOrDefault(name) ?? built.GetValueOrDefault(name)
                ?? throw new InvalidDataException($"There is no prop named \"{name}\".");
            // Seed 3, "oak" and variant 2 give 30302. Only the length of the name counts, so "fir"
            // starts from the same number but spends the draws in its own builder. Changing this
            // formula reshapes the props of every landscape.
            prop = made[(name, variant)] = build(new Dice(seed * 10_000 + name.Length * 100 + variant));
        }

        return prop;
    }
}
