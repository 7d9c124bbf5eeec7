namespace Freewheel.Platform.Rendering.Meshes;

/// <summary>
/// Up to four bones that move one vertex of a skinned mesh, by index into the renderer's bones and the mesh's bind
/// poses, with their shares (summing to 1).
/// </summary>
public readonly record struct BoneWeight(int Bone0, float Weight0, int Bone1 = 0, float Weight1 = 0f, int Bone2 = 0, float Weight2 = 0f, int Bone3 = 0, float Weight3 = 0f)
{
    /// <summary>Moved by one bone alone.</summary>
    public static BoneWeight Single(int bone) => new(bone, 1f);

    /// <summary>Shared between two bones: <paramref name="t"/> of it follows <paramref name="b"/>.</summary>
    public static BoneWeight Blend(int a, int b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t <= 0f ? Single(a) : t >= 1f ? Single(b) : new BoneWeight(a, 1f - t, b, t);
    }
}
