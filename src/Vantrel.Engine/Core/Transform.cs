/*
 * Keeps a tree of transforms whose local position, angles and scale are the stored truth, and
 * rebuilds world matrices only when they are asked for. Setters write local fields and call
 * MarkDirty, which runs down the whole subtree; readers call UpdateWorld, which climbs to the
 * nearest clean ancestor and rebuilds from there. World setters go the other way, turning a world
 * value into a local one through the parent's cached matrices. Chains without any turn take
 * shortcuts past matrix inversion and angle extraction, which spares them that rounding.
 */
using System;
using System.Collections.Generic;
using N = System.Numerics;

namespace Vantrel.Engine.Core;

/// <summary>Coordinate space relative to which a move or turn is given.</summary>
public enum Space { World, Self }

/// <summary>
/// Position, Euler angles and scale relative to the parent. World values are derived and cached;
/// a change marks the subtree dirty. Euler angles use the order z, then x, then y, and read back
/// in [0, 360). Local angles read back exactly as set (normalised), so rules that snap to right
/// angles see the values they wrote.
/// </summary>
public sealed class Transform : Component
{
    private Vector3 localPos;
    /// <summary>
    /// Each write goes through Normalize, so a full turn is stored as 0 and UpdateWorld can test
    /// for "no turn" by comparing with exactly 0.
    /// </summary>
    private Vector3 localEuler;
    private Vector3 localScl = Vector3.one;
    private Transform? parentTransform;
    /// <summary>
    /// Kept in sibling order. This list and the child's parentTransform are two ends of one link
    /// and must change together.
    /// </summary>
    private readonly List<Transform> children = new(2);

    private N.Matrix4x4 worldMatrix = N.Matrix4x4.Identity;
    /// <summary>
    /// Turns only, without scale, so directions keep their length and the transpose serves as the
    /// inverse.
    /// </summary>
    private N.Matrix4x4 worldRotation = N.Matrix4x4.Identity;
    /// <summary>
    /// A clean node has clean ancestors, because UpdateWorld refreshes the parent first and
    /// MarkDirty reaches the descendants. UpdateWorld's early return relies on this, so code that
    /// writes a local field must also call MarkDirty.
    /// </summary>
    private bool worldDirty = true;
    // True when this node and every ancestor have no x/y turn and no z turn: world math is plain adds.
    private bool axisAligned = true;

    /// <summary>Bumped on every change of this transform or an ancestor; lets caches notice moves.</summary>
    internal int version;

    /// <summary>The colliders on this object; told of every move so the broad phase re-bins only what moved.</summary>
    internal Physics.ColliderGroup? colliders;

    internal Transform() { }

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            Transform t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Vector3 localPosition
    {
        get => localPos;
        set
        {
            localPos = value;
            MarkDirty();
        }
    }

    public Vector3 localEulerAngles
    {
        get => localEuler;
        set
        {
            localEuler = Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => localScl;
        set
        {
            localScl = value;
            MarkDirty();
        }
    }

    public Vector3 position
    {
        get
        {
            if (parentTransform is null) return localPos;
            UpdateWorld();
            return new Vector3(worldMatrix.M41, worldMatrix.M42, worldMatrix.M43);
        }
        set
        {
            if (parentTransform is null)
            {
                localPos = value;
            }
            else
            {
                // The parent's axisAligned and worldMatrix are current only after this call.
                parentTransform.UpdateWorld();
                if (parentTransform.axisAligned)
                {
                    // Without turns the matrix has scale on its diagonal and position in its
                    // fourth row, so each axis is solved alone: a parent at x = 10 with scale 2
                    // and a target of 16 give a local x of 3.
                    N.Matrix4x4 pm = parentTransform.worldMatrix;
                    localPos = new Vector3(
                        SafeDiv(value.x - pm.M41, pm.M11),
                        SafeDiv(value.y - pm.M42, pm.M22),
                        SafeDiv(value.z - pm.M43, pm.M33));
                }
                else if (N.Matrix4x4.Invert(parentTransform.worldMatrix, out N.Matrix4x4 inv))
                {
                    // Reached only if the parent's matrix has an inverse; with a zero scale it has
                    // none, and localPos stays as it was.
                    N.Vector3 l = N.Vector3.Transform(ToN(value), inv);
                    localPos = new Vector3(l.X, l.Y, l.Z);
                }
            }
            MarkDirty();
        }
    }

    public Vector3 eulerAngles
    {
        get
        {
            if (parentTransform is null) return localEuler;
            parentTransform.UpdateWorld();
            // With no turn above, local and world angles are equal, so the stored value is
            // returned without a trip through a matrix that would round it.
            if (parentTransform.axisAligned) return localEuler;
            UpdateWorld();
            return Normalize(EulerFromMatrix(worldRotation));
        }
        set
        {
            Vector3 v = Normalize(value);
            if (parentTransform is null)
            {
                localEuler = v;
            }
            else
            {
                parentTransform.UpdateWorld();
                if (parentTransform.axisAligned)
                {
                    localEuler = v;
                }
                else
                {
                    // local = world · inverse(parent) for rotation matrices (row vectors).
                    N.Matrix4x4 local = RotationMatrix(v) * N.Matrix4x4.Transpose(parentTransform.worldRotation);
                    localEuler = Normalize(EulerFromMatrix(local));
                }
            }
            MarkDirty();
        }
    }

    /// <summary>The product of the local scales up the chain (rotation ignored).</summary>
    public Vector3 lossyScale
    {
        get
        {
            Vector3 s = localScl;
            for (Transform? p = parentTransform; p is not null; p = p.parentTransform)
                s = Vector3.Scale(s, p.localScl);
            return s;
        }
    }

    public Vector3 right => TransformDirection(Vector3.right);
    public Vector3 up => TransformDirection(Vector3.up);
    public Vector3 forward => TransformDirection(Vector3.forward);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform) return;
        // The walk starts at newParent itself, so parenting a transform to itself is refused too.
        // It runs before any link changes, so a throw leaves the tree as it was.
        for (Transform? p = newParent; p is not null; p = p.parentTransform)
            if (p == this) throw new InvalidOperationException("a transform cannot be its own ancestor");

        Vector3 worldPos = default, worldEuler = default, worldScale = default;
        if (worldPositionStays)
        {
            // The world pose has to be read while the old parent is still linked; afterwards these
            // getters would answer for the new one.
            worldPos = position;
            worldEuler = eulerAngles;
            worldScale = lossyScale;
        }

        parentTransform?.children.Remove(this);
        parentTransform = newParent;
        newParent?.children.Add(this);

        if (worldPositionStays)
        {
            Vector3 ps = newParent?.lossyScale ?? Vector3.one;
            // Divides out the new parent's scale: a world scale of 2 under a parent scaled by 4
            // becomes 0.5. Like lossyScale, this takes no account of rotation.
            localScl = new Vector3(SafeDiv(worldScale.x, ps.x), SafeDiv(worldScale.y, ps.y), SafeDiv(worldScale.z, ps.z));
            MarkDirty();
            eulerAngles = worldEuler;
            position = worldPos;
        }
        else
        {
            MarkDirty();
        }
        gameObject.RefreshActive();
    }

    internal void DetachFromParentForDestroy()
    {
        parentTransform?.children.Remove(this);
        parentTransform = null;
    }

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null) return;
        List<Transform> list = parentTransform.children;
        list.Remove(this);
        // The count is taken after the removal, so clamping to it allows an append; this is how
        // int.MaxValue lands last.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// A transform counts as a child of itself, since the walk begins at this.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t is not null; t = t.parentTransform)
            if (t == other) return true;
        return false;
    }

    /// <summary>A descendant by name or by path "Child/Grandchild"; inactive ones included.</summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            ReadOnlySpan<char> part = path.AsSpan(start, end - start);
            Transform? next = null;
            foreach (Transform c in current.children)
            {
                // The first match in sibling order wins, and the search does not return to try a
                // later sibling of the same name if the rest of the path fails.
                if (part.SequenceEqual(c.name)) { next = c; break; }
            }
            if (next is null) return null;
            current = next;
            if (slash < 0) return current;
            start = slash + 1;
        }
        return null;
    }

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        // The Self case turns the offset but does not scale it: at z = 90, an offset of (1, 0, 0)
        // moves the object 1 along world y.
        if (relativeTo == Space.World) position += translation;
        else position += TransformDirection(translation);
    }

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    /// <summary>Turns by Euler angles. A turn about z alone adds to z exactly.</summary>
    public void Rotate(Vector3 euler, Space relativeTo = Space.Self)
    {
        if (euler.x == 0f && euler.y == 0f && (relativeTo == Space.Self || IsFlatChain()))
        {
            // Uses the setter, so 350 plus 20 is stored as 10.
            localEulerAngles = localEuler + new Vector3(0f, 0f, euler.z);
            return;
        }
        N.Matrix4x4 delta = RotationMatrix(euler);
        // With row vectors the left factor applies first: delta on the left turns about the
        // object's own axes, and on the right about the outer ones.
        N.Matrix4x4 local = relativeTo == Space.Self
            ? delta * RotationMatrix(localEuler)
            : RotationMatrix(localEuler) * WorldToLocalRotation(delta);
        localEulerAngles = EulerFromMatrix(local);
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public Vector3 TransformPoint(Vector3 p)
    {
        UpdateWorld();
        return FromN(N.Vector3.Transform(ToN(p), worldMatrix));
    }

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        UpdateWorld();
        // A matrix without an inverse, as with a zero scale, yields the zero vector.
        return N.Matrix4x4.Invert(worldMatrix, out N.Matrix4x4 inv) ? FromN(N.Vector3.Transform(ToN(p), inv)) : Vector3.zero;
    }

    public Vector3 TransformDirection(Vector3 d)
    {
        UpdateWorld();
        return FromN(N.Vector3.TransformNormal(ToN(d), worldRotation));
    }

    public Vector3 InverseTransformDirection(Vector3 d)
    {
        UpdateWorld();
        return FromN(N.Vector3.TransformNormal(ToN(d), N.Matrix4x4.Transpose(worldRotation)));
    }

    /// <summary>The world matrix (row vectors: scale, then turn, then move, then the parent's).</summary>
    internal N.Matrix4x4 localToWorldMatrix
    {
        get
        {
            UpdateWorld();
            return worldMatrix;
        }
    }

    private bool IsFlatChain()
    {
        for (Transform? p = parentTransform; p is not null; p = p.parentTransform)
            if (p.localEuler.x != 0f || p.localEuler.y != 0f) return false;
        return true;
    }

    private N.Matrix4x4 WorldToLocalRotation(N.Matrix4x4 worldDelta)
    {
        if (parentTransform is null) return worldDelta;
        parentTransform.UpdateWorld();
        N.Matrix4x4 p = parentTransform.worldRotation;
        // Since world = local · p, a world turn d needs local' · p = local · p · d, which gives
        // local' = local · (p · d · pᵀ).
        return p * worldDelta * N.Matrix4x4.Transpose(p);
    }

    private void MarkDirty()
    {
        version++;
        worldDirty = true;
        colliders?.MarkMoved();
        // Nodes that are already dirty are still visited, because version and the colliders must
        // hear of each change, not just the first since the last read.
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void UpdateWorld()
    {
        if (!worldDirty) return;
        bool turned = localEuler.x != 0f || localEuler.y != 0f || localEuler.z != 0f;
        // The exact identity keeps trigonometric rounding out of unturned chains.
        N.Matrix4x4 rot = turned ? RotationMatrix(localEuler) : N.Matrix4x4.Identity;
        N.Matrix4x4 local = N.Matrix4x4.CreateScale(ToN(localScl)) * rot;
        // Writing the fourth row directly places the move after scale and turn, so localPos itself
        // is not scaled by localScl.
        local.M41 = localPos.x;
        local.M42 = localPos.y;
        local.M43 = localPos.z;
        if (parentTransform is null)
        {
            worldMatrix = local;
            worldRotation = rot;
            axisAligned = !turned;
        }
        else
        {
            parentTransform.UpdateWorld();
            worldMatrix = local * parentTransform.worldMatrix;
            worldRotation = rot * parentTransform.worldRotation;
            axisAligned = !turned && parentTransform.axisAligned;
        }
        worldDirty = false;
    }

    /// <summary>
    /// EulerFromMatrix reads the elements of this exact turn order, so the two must change
    /// together.
    /// </summary>
    internal static N.Matrix4x4 RotationMatrix(Vector3 euler) =>
        N.Matrix4x4.CreateFromQuaternion(N.Quaternion.CreateFromYawPitchRoll(
            euler.y * Mathf.Deg2Rad, euler.x * Mathf.Deg2Rad, euler.z * Mathf.Deg2Rad));

    /// <summary>Euler angles (degrees) of a pure rotation built as z, then x, then y.</summary>
    internal static Vector3 EulerFromMatrix(N.Matrix4x4 m)
    {
        // Rounding can push the element slightly past 1, where Asin would return NaN.
        float sx = Math.Clamp(-m.M32, -1f, 1f);
        // Asin stays within 90 degrees of zero, so the angles may differ from those set yet mean
        // the same turn: (120, 0, 0) comes back as about (60, 180, 180).
        float x = MathF.Asin(sx);
        float y, z;
        if (MathF.Abs(sx) < 0.99999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            // Gimbal lock: fold the whole turn into y.
            y = MathF.Atan2(-m.M13, m.M11);
            // At x = 90 only y − z can be recovered, so (90, 30, 10) comes back as (90, 20, 0).
            z = 0f;
        }
        return new Vector3(x * Mathf.Rad2Deg, y * Mathf.Rad2Deg, z * Mathf.Rad2Deg);
    }

    internal static Vector3 Normalize(Vector3 e) => new(NormalizeAngle(e.x), NormalizeAngle(e.y), NormalizeAngle(e.z));

    private static float NormalizeAngle(float a)
    {
        if (a >= 0f && a < 360f) return a;
        float r = a % 360f;
        if (r < 0f) r += 360f;
        // A tiny negative angle plus 360 can round to 360 itself, which lies outside the range, so
        // it becomes 0.
        return r >= 360f ? 0f : r;
    }

    /// <summary>
    /// A zero scale gives 0 here, which keeps infinity and NaN out of the local fields.
    /// </summary>
    private static float SafeDiv(float a, float b) => b == 0f ? 0f : a / b;
    private static N.Vector3 ToN(Vector3 v) => new(v.x, v.y, v.z);
    private static Vector3 FromN(N.Vector3 v) => new(v.X, v.Y, v.Z);
}
