using Freewheel.Platform.Animation;
using Freewheel.Platform.Core;
using Freewheel.Platform.Rendering.Drawing;
using Freewheel.Platform.Rendering.Materials;

namespace Freewheel.Game.Racers.Riders;

/// <summary>
/// Builds a rider: the skeleton for its legs and build, the skinned body in its kit (on the hips, so hiding the hips
/// hides the body), and an animator playing the controller given. Bodies and skeletons are made once per look and
/// leg length and shared by every copy.
/// </summary>
public static class RiderBuilder
{
    private static readonly Dictionary<(RiderLook, int, int, string), (SkeletonDefinition, Platform.Rendering.Meshes.Mesh)> _made = [];
    private static readonly Dictionary<(RiderLook, int, int), (Platform.Rendering.Meshes.Mesh, Platform.Rendering.Meshes.Mesh)> _split = [];

    /// <summary>The kit material: the body is painted in its vertex colours.</summary>
    public static Material Kit() => new("Rider kit") { UseVertexColors = true, Smoothness = 0.3f };

    /// <summary>
    /// A rider under <paramref name="parent"/> of <paramref name="size"/>; its bones named with
    /// <paramref name="bonePrefix"/> in front (a rig's tool prefix), or plainly.
    /// </summary>
    public static RiderParts Build(Transform parent, string name, RiderLook look, RiderSize size, AnimatorController? controller, Material material, string bonePrefix = "") =>
        BuildOn(new GameObject(name, parent), look, size, controller, material, bonePrefix);

    /// <summary>The same, built onto an object that exists (a ragdoll's holder); without a controller no animator is added.</summary>
    public static RiderParts BuildOn(GameObject rider, RiderLook look, RiderSize size, AnimatorController? controller, Material material, string bonePrefix = "")
    {
        var (definition, mesh) = Made(look, size, bonePrefix);
        var skeleton = definition.Build(rider);
        var hips = skeleton.Bones[definition.IndexOf(bonePrefix + "Hips")];
        var body = Skin(hips.GameObject, mesh, skeleton, material);
        Animator? animator = null;
        if (controller is not null)
        {
            animator = rider.AddComponent<Animator>();
            animator.Controller = controller;
            animator.Skeleton = skeleton;
        }
        return new RiderParts(rider, skeleton, body, animator);
    }

    /// <summary>
    /// Splits a rider's body in two: its hands and forearms stay on the hips (and so with the rest), the body moves to
    /// a child of the hips on <paramref name="bodyLayer"/>, which a first-person camera can leave out.
    /// </summary>
    public static void SeparateHands(RiderParts parts, RiderLook look, RiderSize size, int bodyLayer)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var key = (look, (int)MathF.Round(size.Leg * 100f), (int)MathF.Round(size.Arm * 100f));
        (Platform.Rendering.Meshes.Mesh Body, Platform.Rendering.Meshes.Mesh Hands) meshes;
        lock (_split)
        {
            if (!_split.TryGetValue(key, out meshes))
            {
                var definition = parts.Skeleton.Definition!;
                meshes = (RiderBody.Build(definition, look, "Rider body " + look.Build.Name, RiderPieces.Body), RiderBody.Build(definition, look, "Rider hands " + look.Build.Name, RiderPieces.Hands));
                _split[key] = meshes;
            }
        }
        parts.Body.Mesh = meshes.Hands;
        var holder = new GameObject("Body", parts.Body.Transform) { Layer = bodyLayer };
        Skin(holder, meshes.Body, parts.Skeleton, parts.Body.SharedMaterial!);
    }

    private static SkinnedMeshRenderer Skin(GameObject on, Platform.Rendering.Meshes.Mesh mesh, Skeleton skeleton, Material material)
    {
        var renderer = on.AddComponent<SkinnedMeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Bones = skeleton.Bones;
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>The skeleton and body of a look and size (to the centimetre), made on first use.</summary>
    public static (SkeletonDefinition Skeleton, Platform.Rendering.Meshes.Mesh Body) Made(RiderLook look, RiderSize size, string bonePrefix = "")
    {
        var key = (look, (int)MathF.Round(size.Leg * 100f), (int)MathF.Round(size.Arm * 100f), bonePrefix);
        lock (_made)
        {
            if (_made.TryGetValue(key, out var made)) return made;
            var definition = RiderSkeleton.Build(look.Build, key.Item2 / 100f, key.Item3 / 100f);
            var mesh = RiderBody.Build(definition, look, "Rider " + look.Build.Name);
            if (bonePrefix.Length > 0) definition = definition.Renamed(definition.Name + " " + bonePrefix, n => bonePrefix + n);
            made = (definition, mesh);
            _made[key] = made;
            return made;
        }
    }
}
