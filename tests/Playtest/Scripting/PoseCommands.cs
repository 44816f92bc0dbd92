using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace TUVA.Playtest.Scripting;

/// <summary>For comparing one game with another.</summary>
public static class PoseCommands
{
    public const string DigestPrefix = "Poses: ";

    /// <summary>Prints a digest of the exact pose of every body in play.</summary>
    [Command("poses")]
    public static void Poses(TestGame _)
    {
        Matrix4x4[] poses = [.. Scenes.FindAll<Body>().Select(body => body.Owner.WorldMatrix)];
        Console.WriteLine(DigestPrefix + Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(poses.AsSpan()))));
    }
}
