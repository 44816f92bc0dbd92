namespace TUVA.Vehicle;

/// <summary>A part of a car.</summary>
public interface IKOVA_Component
{
    void Initialize(KOVA_CarController connectedCarController);
}
