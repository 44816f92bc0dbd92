namespace TUVA.Tools;

/// <summary>The inventory of the demos, for whoever strips them from a build. The running game does not read it.</summary>
public sealed class KOVA_DemoContent : Asset
{
    /// <summary>The assets that only the demo scenes use.</summary>
    public Asset[] contents = [];

    public static KOVA_DemoContent Instance => Assets.Load<KOVA_DemoContent>(nameof(KOVA_DemoContent));
}
