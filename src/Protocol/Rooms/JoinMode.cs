namespace TUVA.Protocol;

public enum JoinMode : byte
{
    Create,
    Join,
    JoinOrCreate,

    /// <summary>Joins the fullest listed room that has the wanted properties.</summary>
    Random,
    RandomOrCreate,
}
