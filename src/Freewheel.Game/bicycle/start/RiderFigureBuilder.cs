using System.Numerics;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Materials;
using Freewheel.Platform.Rendering.Meshes;

namespace Freewheel.Game.Bicycle.Start;

/// <summary>
/// A standing rider in kit, about 1.75 m tall, built from simple shapes: legs and arms hang from pivots at the
/// hips and shoulders so its walk can swing them. Its origin is between its feet, facing +z.
/// </summary>
internal static class RiderFigureBuilder
{
    private static readonly Color Skin = new(0.86f, 0.66f, 0.52f);
    private static readonly Color Shorts = new(0.09f, 0.09f, 0.11f);
    private static readonly Color Shoes = new(0.95f, 0.95f, 0.96f);

    public static RiderWalk Build(IntroRider look, Transform parent)
    {
        var root = new GameObject("Intro rider " + look.Bicycle, parent);
        var walk = root.AddComponent<RiderWalk>();
        var jersey = new Material(look.Jersey, "Jersey");
        var helmet = new Material(look.Helmet, "Helmet");
        var skin = new Material(Skin, "Skin");
        var shorts = new Material(Shorts, "Shorts");
        var shoes = new Material(Shoes, "Shoes");

        Part(root.Transform, "Hips", MeshBuilder.Box(new Vector3(0.34f, 0.2f, 0.22f)), shorts, new Vector3(0f, 0.95f, 0f));
        Part(root.Transform, "Torso", MeshBuilder.Capsule(0.17f, 0.62f, 12, 4), jersey, new Vector3(0f, 1.26f, 0f));
        Part(root.Transform, "Head", MeshBuilder.Sphere(0.115f, 12, 8), skin, new Vector3(0f, 1.63f, 0f));
        var shell = Part(root.Transform, "Helmet", MeshBuilder.Sphere(0.135f, 12, 8), helmet, new Vector3(0f, 1.68f, -0.01f));
        shell.Transform.LocalScale = new Vector3(1f, 0.75f, 1.2f);

        walk.leftLeg = Leg(root.Transform, "Left leg", -0.095f, shorts, skin, shoes);
        walk.rightLeg = Leg(root.Transform, "Right leg", 0.095f, shorts, skin, shoes);
        walk.leftArm = Arm(root.Transform, "Left arm", -0.23f, jersey, skin);
        walk.rightArm = Arm(root.Transform, "Right arm", 0.23f, jersey, skin);
        return walk;
    }

    private static Transform Leg(Transform root, string name, float x, Material shorts, Material skin, Material shoes)
    {
        var hip = new GameObject(name, root).Transform;
        hip.LocalPosition = new Vector3(x, 0.92f, 0f);
        Part(hip, "Thigh", MeshBuilder.Capsule(0.075f, 0.42f, 10, 3), shorts, new Vector3(0f, -0.2f, 0f));
        Part(hip, "Shin", MeshBuilder.Capsule(0.06f, 0.46f, 10, 3), skin, new Vector3(0f, -0.62f, 0f));
        Part(hip, "Shoe", MeshBuilder.Box(new Vector3(0.1f, 0.07f, 0.24f)), shoes, new Vector3(0f, -0.885f, 0.04f));
        return hip;
    }

    private static Transform Arm(Transform root, string name, float x, Material jersey, Material skin)
    {
        var shoulder = new GameObject(name, root).Transform;
        shoulder.LocalPosition = new Vector3(x, 1.44f, 0f);
        Part(shoulder, "Sleeve", MeshBuilder.Capsule(0.055f, 0.26f, 10, 3), jersey, new Vector3(0f, -0.12f, 0f));
        Part(shoulder, "Forearm", MeshBuilder.Capsule(0.045f, 0.34f, 10, 3), skin, new Vector3(0f, -0.4f, 0f));
        return shoulder;
    }

    private static GameObject Part(Transform parent, string name, Mesh mesh, Material material, Vector3 at)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = at;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return part;
    }
}
