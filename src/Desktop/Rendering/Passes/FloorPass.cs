/*
 * Builds the reflection in four steps whose order matters: floor colour, mirrored depth, mirrored
 * colour, floor depth. There must be at least one floor, because the top of the first gives the
 * height at which all bodywork is mirrored.
 */
using Rlgl = Raylib_cs.Rlgl;

namespace TUVA.Desktop.Rendering;

/// <summary>Draws polished floors, and in them the bodywork upside down.</summary>
internal sealed class FloorPass(SurfacePainter painter)
{
    public void Draw(DrawList floors, DrawList bodywork)
    {
        for (var i = 0; i < floors.Count; i++)
        {
            painter.Prepare(floors[i]);
            // The mirrored bodywork lies below the floor, and floor depth written now would hide
            // it.
            GpuDevice.SetDepthWriting(false);
            painter.Submit(floors[i]);
        }

        // Depth goes first, so that only the nearest surface of the reflection is blended in.
        var height = floors[0].Place.Center.Y + floors[0].Place.Extents.Y;
        DrawMirrored(bodywork, height, isDepthOnly: true);
        DrawMirrored(bodywork, height, isDepthOnly: false);
        for (var i = 0; i < floors.Count; i++)
        {
            // Writes the depth left out above, with colour masked so that the reflection stays
            // visible.
            painter.Prepare(ShaderKind.Unlit, ShaderFeatures.None, floors[i].Material, floors[i].Place.Pose);
            Rlgl.ColorMask(false, false, false, false);
            painter.Submit(floors[i]);
        }
    }

    private void DrawMirrored(DrawList bodywork, float height, bool isDepthOnly)
    {
        for (var i = 0; i < bodywork.Count; i++)
        {
            // This changes a copy, so the list keeps its own features.
            var item = bodywork[i] with { Features = ShaderFeatures.Mirrored | ShaderFeatures.Blended };
            painter.Prepare(item).Set(Uniform.GroundHeight, height);
            if (isDepthOnly)
            {
                Rlgl.ColorMask(false, false, false, false);
            }
            else
            {
                GpuDevice.SetBlending(Blending.Alpha);
            }

            painter.Submit(item);
        }
    }
}
