namespace TUVA.Engine;

/// <summary>Who is setting poses at the moment. Only the game's moves are passed on to the solver.</summary>
internal enum PoseWriter
{
    Game,
    Solver,
    Interpolation,
}
