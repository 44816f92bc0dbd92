/*
 * Builds the furniture of the demo scenes as children of a given object, with positions relative
 * to that parent. Shape draws a mesh around the new object's own origin, and signs, spikes and
 * walls are made with it. Zone joins a trigger box, a painted frame, a caption and a behaviour,
 * and SpikeStrip lays its spikes on such a zone.
 */
using TUVA.Content.Modelling;
using TUVA.Content.Scenery;
using TUVA.Tools;
using TUVA.Vehicle;

namespace TUVA.Content.Demos;

/// <summary>Small things that all the demo scenes are furnished with.</summary>
internal static class DemoProps
{
    /// <summary>Shows a mesh in its own vertex colours.</summary>
    public static Material Plain => Assets.Cached("Demos/Plain", () => Material.Matte(Color.White));

    /// <summary>Adds an object with a mesh that is drawn on the spot.</summary>
    public static SceneObject Shape(SceneObject parent, string name, Vector3 position, Action<MeshBuilder> draw)
    {
        var mesh = new MeshBuilder();
        draw(mesh);
        return parent.AddChild(name, position).AddMesh(mesh.ToMesh(name), Plain).Owner;
    }

    public static BoxCollider AddBox(this SceneObject target, Vector3 centre, Vector3 size) =>
        target.Add<BoxCollider>(box => (box.Center, box.Size) = (centre, size));

    /// <summary>A traffic cone that can be knocked over.</summary>
    public static SceneObject Cone(SceneObject parent, Vector3 position)
    {
        var cone = parent.AddChild("Cone", position);
        // The mesh is cached and shared between cones, so a change to it would show on them all.
        cone.AddMesh(Assets.Cached("Demos/Cone", ConeMesh), Plain);
        cone.Add<Body>(body => body.Mass = 6);
        // Centred at half its height, so that the box stands on the ground and reaches the cone's
        // tip at 0.8 metres.
        cone.AddBox(new Vector3(0, 0.4f, 0), new Vector3(0.4f, 0.8f, 0.4f));
        cone.Add<KOVA_Prop>();
        return cone;
    }

    /// <summary>A board on two posts, read by somebody who looks along +z before it is turned.</summary>
    public static SceneObject Sign(SceneObject parent, string text, Vector3 position, float yaw = 0)
    {
        const float Height = 1.3f;
        var centre = new Vector3(0, 2.6f, 0);
        // The board widens with its text: four letters need 3.1 metres, which the painter below
        // turns into 148 pixels at 48 to the metre.
        var width = 0.9f + 0.55f * text.Length;

        var sign = Shape(parent, $"Sign {text}", position, mesh =>
        {
            var foot = new Vector3(width / 2 - 0.3f, 0, 0.1f);
            // The posts end at the height of the board's centre and stand just behind it, so their
            // tops are hidden from the reader.
            mesh.In(Palette.Steel).BothSides(() => mesh.Block(foot, new Vector3(0.12f, centre.Y, 0.12f)));
            mesh.In(Palette.Yellow).Box(centre, new Vector3(width + 0.14f, Height + 0.14f, 0.08f));
        });
        sign.LocalEulerAngles = new Vector3(0, yaw, 0);

        var painter = new Painter((int)(width * 48), (int)(Height * 48), Palette.Navy);
        painter.Text(text, new Area(16, 14, painter.Width - 32, painter.Height - 28), Color.White);
        var face = new MeshBuilder();
        // The board's front is at z -0.04. The face hangs 0.02 in front of it, as two surfaces in
        // one plane would flicker.
        face.Panel(centre with { Z = -0.06f }, width, Height);
        sign.AddChild("Face").AddMesh(face.ToMesh(text), Material.Unlit(Color.White, painter.ToTexture(text)));
        return sign;
    }

    /// <summary>A trigger for the given behaviour, marked by a frame on the ground and a caption that floats over it.</summary>
    public static T Zone<T>(
        SceneObject parent, string caption, Vector3 position, Vector2 size, Color color, Action<T>? setup = null)
        where T : Component, new()
    {
        const float Stroke = 0.35f;
        const float Height = 3;

        var zone = parent.AddChild(caption, position);
        zone.Layer = Layers.IgnoreRaycast;
        // The box rises from the ground to 3 metres, and size.Y is its depth along z.
        zone.AddBox(Vectors.Up * Height / 2, new Vector3(size.X, Height, size.Y)).IsTrigger = true;

        var frame = new MeshBuilder().In(color);
        foreach (var side in Route.Sides)
        {
            // The strips are centred on the edges of the trigger, and these two are one stroke
            // longer to fill the corners. A zone of 7 by 9 metres gets a frame that measures 7.35
            // by 9.35 outside.
            frame.Floor(Vectors.Right * side * size.X / 2, Stroke, size.Y + Stroke);
            frame.Floor(Vectors.Forward * side * size.Y / 2, size.X, Stroke);
        }

        DemoFloor.AddPaint(zone, frame);
        var label = zone.AddChild("Caption", Vectors.Up * 3.8f);
        label.Add<WorldText>(text => (text.Text, text.Color, text.Height) = (caption, color, 1.2f));
        label.Add<KOVA_UI_3DText>();
        // The behaviour is added last, when the trigger box, frame and caption are already in
        // place.
        return zone.Add(setup);
    }

    /// <summary>A row of spikes across the x axis.</summary>
    public static void SpikeStrip(SceneObject parent, Vector3 position, float width)
    {
        const float Pitch = 0.3f;
        var strip = Zone<KOVA_SpikeStrip>(parent, "SPIKE STRIP", position, new Vector2(width, 1.6f), Palette.Red).Owner;
        Shape(strip, "Spikes", Vector3.Zero, mesh =>
        {
            mesh.In(Palette.Charcoal).Block(Vector3.Zero, new Vector3(width, 0.04f, 0.6f));
            // Starts and ends half a pitch inside the strip: a width of 9 gives 30 spikes from
            // -4.35 to 4.35. That margin also keeps rounding from adding or losing one.
            for (var x = (Pitch - width) / 2; x < width / 2; x += Pitch)
            {
                mesh.In(Palette.White).Walls(Vectors.Right * x, new Vector3(0.09f, 0.2f, 0.09f), taper: 0.05f);
            }
        });
    }

    /// <summary>An empty object that marks where a car stands, turned right by <paramref name="yaw"/> degrees.</summary>
    public static SceneObject Stand(SceneObject parent, float x, float z, float yaw = 0)
    {
        // Raised by the ride height, so that a car given this pose has its wheels on level ground
        // at zero.
        var stand = parent.AddChild("Stand", new Vector3(x, KOVA_CarController.RideHeight, z));
        stand.LocalEulerAngles = new Vector3(0, yaw, 0);
        return stand;
    }

    /// <summary>A low wall round an area, which no car gets over or through.</summary>
    public static void Enclosure(SceneObject parent, Bounds area)
    {
        const float Solid = 6;
        var slippery = new PhysicsMaterial { Friction = 0 };
        foreach (var outwards in (Vector3[])[Vectors.Left, Vectors.Right, Vectors.Back, Vectors.Forward])
        {
            var across = Vector3.Abs(outwards);
            // The length runs along the side, with half a metre more at each end to close the
            // corners. For an area of 100 by 80 metres, the wall on the right is 81 long.
            var along = (area.Size + new Vector3(1)) * (Vector3.One - across) with { Y = 0 };
            var wall = Shape(parent, "Wall", area.Center + outwards * area.Extents, mesh =>
                mesh.In(Palette.Concrete).Block(outwards * 0.3f, along + across * 0.6f + Vectors.Up * 1.1f));
            // The inner face lies on the area's edge like that of the visible wall, but the box is
            // 6 metres thick and high where the wall shows 0.6 and 1.1. Without friction, a car
            // slides along it instead of climbing.
            wall.AddBox((outwards + Vectors.Up) * Solid / 2, along + (across + Vectors.Up) * Solid).Material = slippery;
        }
    }

    private static Mesh ConeMesh()
    {
        var orange = Color.Hex("#FF5A1F");
        var mesh = new MeshBuilder();
        mesh.In(Color.Hex("#24262B")).Block(Vector3.Zero, new Vector3(0.48f, 0.05f, 0.48f));
        // Each ring starts at the radius and height where the one below ends, which leaves no gap
        // between colours, and the last point at radius 0 closes the top.
        mesh.In(orange).Lathe([new(0.19f, 0.05f), new(0.13f, 0.35f)], 10);
        mesh.In(Color.White).Lathe([new(0.13f, 0.35f), new(0.09f, 0.55f)], 10);
        mesh.In(orange).Lathe([new(0.09f, 0.55f), new(0.04f, 0.8f), new(0, 0.8f)], 10);
        return mesh.ToMesh("Cone");
    }
}
