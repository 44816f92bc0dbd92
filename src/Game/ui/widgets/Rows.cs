namespace TUVA.UI;

/// <summary>Makes and unmakes the rows of a list from an inactive template.</summary>
internal static class Rows
{
    public static T Add<T>(T template, SceneObject list) where T : Component
    {
        var row = template.Owner.Instantiate(list);
        row.SetActive(true);
        return row.Get<T>()!;
    }

    /// <summary>Hides them at once, so that old and new rows are not drawn together for a frame.</summary>
    public static void Discard(IEnumerable<SceneObject> rows)
    {
        foreach (var row in rows)
        {
            row.SetActive(false);
            row.Destroy();
        }
    }
}
