namespace TUVA.Desktop.Rendering;

/// <summary>The graphics card's copy of a mesh or texture.</summary>
internal interface IGpuCopy<in TSource> : IDisposable
{
    /// <summary>Brings the copy up to date, if the source has changed since the last call.</summary>
    void Refresh(TSource source);

    /// <summary>Frees the copy when nothing will be drawn again, such as when the window closes.</summary>
    void Abandon() => Dispose();
}
