namespace TUVA.Engine;

/// <summary>The 32 layers that sort objects for casts, collisions and cameras. A name gets its index when first used.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 1;

    private static readonly List<string> Names = ["Default", "Ignore Raycast"];

    public static int Index(string name)
    {
        lock (Names)
        {
            if (!Names.Contains(name))
            {
                Names.Add(Names.Count < Count ? name : throw new InvalidOperationException($"No layer is left for \"{name}\"."));
            }

            return Names.IndexOf(name);
        }
    }
}
