using System.Numerics;
using Freewheel.Platform.Core;

namespace Freewheel.Platform.Animation;

/// <summary>
/// The shape of a skeleton, an asset shared by every figure built from it: bones in parent-first order with their
/// bind poses, the three bones of each limb that inverse kinematics bends (<see cref="IKGoal"/>), and the head that
/// looks at things. <see cref="Build"/> makes the bones as scene objects, so a bone is found by its path
/// ("root/Hips/Spine") and copied, parented and posed like any object.
/// </summary>
public sealed class SkeletonDefinition
{
    private readonly List<BoneDefinition> _bones = [];
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);
    private readonly LimbChain[] _limbs = new LimbChain[4];

    public SkeletonDefinition(string name)
    {
        Name = name;
        for (int i = 0; i < _limbs.Length; i++) _limbs[i] = LimbChain.None;
    }

    public string Name { get; }

    public IReadOnlyList<BoneDefinition> Bones => _bones;

    public int BoneCount => _bones.Count;

    /// <summary>The bone that turns to look at a point (<see cref="Animator.SetLookAtPosition"/>); −1 for none.</summary>
    public int Head { get; private set; } = -1;

    /// <summary>Adds a bone below <paramref name="parent"/> (a name given before, or null for the top) and returns its index.</summary>
    public int Add(string name, string? parent, Vector3 localPosition, Quaternion? localRotation = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_byName.ContainsKey(name)) throw new ArgumentException($"The skeleton '{Name}' already has a bone '{name}'.", nameof(name));
        int parentIndex = -1;
        if (parent is not null && !_byName.TryGetValue(parent, out parentIndex))
        {
            throw new ArgumentException($"The skeleton '{Name}' has no bone '{parent}' to hang '{name}' from.", nameof(parent));
        }
        _bones.Add(new BoneDefinition(name, parentIndex, localPosition, Quaternion.Normalize(localRotation ?? Quaternion.Identity)));
        _byName[name] = _bones.Count - 1;
        return _bones.Count - 1;
    }

    /// <summary>The index of the bone of that name, or −1.</summary>
    public int IndexOf(string name) => _byName.TryGetValue(name, out int i) ? i : -1;

    /// <summary>The bone's path from the skeleton's top, as <see cref="Transform.Find"/> takes it ("root/Hips/Spine").</summary>
    public string PathOf(int bone)
    {
        var b = _bones[bone];
        return b.Parent < 0 ? b.Name : PathOf(b.Parent) + "/" + b.Name;
    }

    /// <summary>Names the bones a limb bends with: the upper bone, the lower one and the end (foot or hand).</summary>
    public void SetLimb(IKGoal goal, string upper, string lower, string end) =>
        _limbs[(int)goal] = new LimbChain(Require(upper), Require(lower), Require(end));

    public void SetHead(string head) => Head = Require(head);

    public LimbChain Limb(IKGoal goal) => _limbs[(int)goal];

    /// <summary>Each bone's bind pose in the space of the object the skeleton is built under.</summary>
    public Matrix4x4[] BindMatrices()
    {
        var result = new Matrix4x4[_bones.Count];
        for (int i = 0; i < _bones.Count; i++)
        {
            var b = _bones[i];
            var local = Matrix4x4.CreateFromQuaternion(b.LocalRotation) * Matrix4x4.CreateTranslation(b.LocalPosition);
            result[i] = b.Parent < 0 ? local : local * result[b.Parent];
        }
        return result;
    }

    /// <summary>Each bone's bind position in the space of the object the skeleton is built under.</summary>
    public Vector3 BindPosition(int bone) => BindMatrices()[bone].Translation;

    /// <summary>A copy with every bone renamed (a rig whose bones carry its tool's prefix), the limbs and head kept.</summary>
    public SkeletonDefinition Renamed(string name, Func<string, string> rename)
    {
        ArgumentNullException.ThrowIfNull(rename);
        var copy = new SkeletonDefinition(name);
        foreach (var b in _bones) copy.Add(rename(b.Name), b.Parent < 0 ? null : rename(_bones[b.Parent].Name), b.LocalPosition, b.LocalRotation);
        Array.Copy(_limbs, copy._limbs, _limbs.Length);
        copy.Head = Head;
        return copy;
    }

    /// <summary>
    /// Makes the bones as objects under <paramref name="parent"/>, in their bind pose, and puts a <see cref="Skeleton"/>
    /// holding them on the parent.
    /// </summary>
    public Skeleton Build(GameObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var bones = new Transform[_bones.Count];
        for (int i = 0; i < _bones.Count; i++)
        {
            var b = _bones[i];
            var bone = new GameObject(b.Name, b.Parent < 0 ? parent.Transform : bones[b.Parent]).Transform;
            bone.SetLocalPositionAndRotation(b.LocalPosition, b.LocalRotation);
            bones[i] = bone;
        }
        var skeleton = parent.AddComponent<Skeleton>();
        skeleton.Definition = this;
        skeleton.Bones = bones;
        return skeleton;
    }

    private int Require(string bone)
    {
        int i = IndexOf(bone);
        if (i < 0) throw new ArgumentException($"The skeleton '{Name}' has no bone '{bone}'.", nameof(bone));
        return i;
    }
}

/// <summary>The three bones of a limb by index; <see cref="None"/> where the skeleton has no such limb.</summary>
public readonly record struct LimbChain(int Upper, int Lower, int End)
{
    public static readonly LimbChain None = new(-1, -1, -1);

    public bool Exists => Upper >= 0;
}
