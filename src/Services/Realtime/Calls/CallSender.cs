namespace TUVA.Services;

/// <summary>Who may make a remote call.</summary>
public enum CallSender
{
    Anyone,
    Master,

    /// <summary>The owner of the view that the call goes through.</summary>
    Owner,
}
