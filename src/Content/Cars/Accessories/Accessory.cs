namespace TUVA.Content.Cars;

/// <summary>Something sold in the garage. Purchases are stored by name, so a name must never change.</summary>
public sealed record Accessory<TLook>(string Name, int Price, TLook Look);
