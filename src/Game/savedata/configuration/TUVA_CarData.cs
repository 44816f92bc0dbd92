namespace TUVA.Data;

/// <summary>What the game layer knows about one car. It sits on the root of every car template.</summary>
public sealed class TUVA_CarData : Component
{
    /// <summary>Names the car in save files, so it must never change.</summary>
    public string carID = "";

    /// <summary>The marker of the centre of mass.</summary>
    public SceneObject? COM;

    /// <summary>The steering with which the driving assist turns the car back along the road, at 60 frames a second.</summary>
    public float inputHelpAmount = 0.25f;

    /// <summary>Degrees off the road's direction from which the driving assist helps.</summary>
    public float minAngleToHelp = 2.5f;

    public string GetCarID() => carID;

    protected override void OnCreate() => COM = Owner.Find("COM");
}
