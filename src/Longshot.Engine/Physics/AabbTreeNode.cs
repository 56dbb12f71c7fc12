using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// One box of the broad-phase tree: a leaf holds a collider, an inner node the union of its two children.
/// A free slot has height -1 and links to the next free slot through <see cref="Parent"/>.
/// </summary>
internal struct AabbTreeNode
{
    public Vector3 Min, Max;
    public int Parent, Left, Right, Height;
    public Collider? Item;

    public readonly bool IsLeaf => Left < 0;
}
