namespace TUVA.Protocol;

/// <summary>
/// A view's id tells its owner: each actor numbers their views within a block of their own, so nobody waits for the server
/// to hand out an id. The block of actor 0 holds the views that are part of a scene, which belong to the room's master.
/// </summary>
public static class ViewIds
{
    public const int BlockSize = 1000;

    public static int Of(int actor, int number) => (actor * BlockSize) + number;

    public static int CreatorOf(int viewId) => viewId / BlockSize;

    public static bool IsSceneView(int viewId) => viewId is > 0 and < BlockSize;
}
