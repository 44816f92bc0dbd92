namespace TUVA.Engine;

/// <summary>How a value is carried into the copy of a tree.</summary>
internal enum CopyKind
{
    /// <summary>As it is: plain values, assets, and objects outside the tree.</summary>
    Share,

    /// <summary>
    /// Another library's class: the copy keeps the one it constructed, and shares the original's if it made none.
    /// </summary>
    Foreign,

    /// <summary>Field by field.</summary>
    Record,

    Array,
    Delegate,
    Dictionary,
    Set,
}
