namespace TUVA.Server.Storage;

/// <summary>Stored by number.</summary>
internal enum TokenKind
{
    /// <summary>Stands for an account of the sign-in provider.</summary>
    Access = 1,

    /// <summary>Stands for a player of the backend.</summary>
    Session = 2,
}
