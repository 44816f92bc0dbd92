namespace TUVA.Vehicle;

/// <summary>Marks the object that holds a car's light bar.</summary>
public sealed class KOVA_LightBox : KOVA_GenericComponent;
