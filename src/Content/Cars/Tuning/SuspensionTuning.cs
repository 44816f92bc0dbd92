namespace TUVA.Content.Cars;

/// <param name="Spring">Newtons a metre, for each wheel.</param>
/// <param name="Damper">Newtons for each metre a second.</param>
/// <param name="Travel">Metres; the car rests in the middle of it.</param>
/// <param name="Lean">How far the bodywork leans in a corner, beyond what the springs allow.</param>
public sealed record SuspensionTuning(float Spring, float Damper, float Travel, float AntiRoll, float Lean);
