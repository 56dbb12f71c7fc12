/*
 * Keeps colliders in a binary tree whose nodes live in one array and refer to each other by index.
 * Insert returns a leaf index that serves as the collider's handle for Move and Remove, and
 * Rebuild keeps those indices while replacing the inner nodes above them. Each structural change
 * ends in Refit, which walks to the root restoring heights and boxes and rotating where one side
 * is too deep. Queries walk down from the root with a stack shared by the whole tree, so two must
 * not run at once.
 */
using System.Numerics;

namespace Longshot.Engine;

/// <summary>
/// The broad phase: a balanced tree of axis-aligned boxes around colliders, updated in place as colliders move,
/// so a ray or a box query only visits the few colliders near it.
/// Moving colliders get slightly enlarged boxes so small moves do not touch the tree.
/// </summary>
internal sealed class AabbTree
{
    private const int None = -1;
    private const int Bins = 12;
    private AabbTreeNode[] _nodes = new AabbTreeNode[64];
    /// <summary>
    /// Slots handed out so far from the front of the array; it does not fall on release, as freed
    /// slots go to the free list.
    /// </summary>
    private int _used;
    /// <summary>
    /// Head of the list of released slots, chained through their Parent fields.
    /// </summary>
    private int _free = None;
    private int _root = None;
    private int[] _stack = new int[64];
    private int _leafCount;
    /// <summary>
    /// Inserts since the last rebuild; Move and Remove leave it unchanged.
    /// </summary>
    private int _freshInserts;

    // Scratch for rebuilding: the leaves being sorted, and the bins of one split.
    private int[] _build = new int[64];
    private readonly Vector3[] _binMin = new Vector3[Bins];
    private readonly Vector3[] _binMax = new Vector3[Bins];
    private readonly int[] _binCount = new int[Bins];
    private readonly float[] _rightCost = new float[Bins];

    /// <summary>
    /// Inserting one by one builds a tree that is quick to change but slow to search; after many new colliders
    /// (a scene being built) a rebuild from scratch pays off.
    /// </summary>
    public bool WantsRebuild => _freshInserts > 32 && _freshInserts * 4 > _leafCount;

    /// <summary>
    /// Stores the box exactly as given; a margin is added only when Move first has to refit the
    /// leaf. The returned index stays valid until Remove.
    /// </summary>
    public int Insert(Collider item, Vector3 min, Vector3 max)
    {
        int leaf = Allocate();
        ref var node = ref _nodes[leaf];
        node.Min = min;
        node.Max = max;
        node.Item = item;
        node.Height = 0;
        node.Left = node.Right = None;
        // The box, height and links must be set before this call: it reads them, and its own
        // Allocate may replace the array that the reference points into.
        InsertLeaf(leaf);
        _leafCount++;
        _freshInserts++;
        return leaf;
    }

    /// <summary>
    /// Takes an index from Insert that has not been removed yet; afterwards the slot may be reused
    /// for another node.
    /// </summary>
    public void Remove(int leaf)
    {
        // Unlinks first, because Release overwrites the Parent field that the unlinking reads.
        RemoveLeaf(leaf);
        Release(leaf);
        _leafCount--;
    }

    /// <summary>Rebuilds the whole tree top-down, splitting each group where the surface-area cost is lowest.</summary>
    public void Rebuild()
    {
        _freshInserts = 0;
        if (_root == None) return;
        // Grows to at least double: with 64 slots and 100 leaves the new length is 128.
        if (_build.Length < _leafCount) _build = new int[Math.Max(_leafCount, _build.Length * 2)];
        int count = 0;
        for (int i = 0; i < _used; i++)
        {
            // Three kinds of slot are told apart here: leaves have an item and are collected,
            // inner nodes have a height above 0 and are released, and free slots have height -1
            // and are passed over.
            if (_nodes[i].Item != null) _build[count++] = i;
            else if (_nodes[i].Height > 0) Release(i);
        }
        _root = Build(0, count);
        _nodes[_root].Parent = None;
    }

    /// <summary>
    /// Builds a subtree from count leaves of the scratch array, beginning at start, and returns its
    /// top node. Needs count of at least 1; both parts of a split are non-empty, so the recursion
    /// ends at single leaves.
    /// </summary>
    private int Build(int start, int count)
    {
        if (count == 1) return _build[start];
        Vector3 low = new(float.PositiveInfinity), high = new(float.NegativeInfinity);
        for (int i = start; i < start + count; i++)
        {
            Vector3 c = Centre(_build[i]);
            low = Vector3.Min(low, c);
            high = Vector3.Max(high, c);
        }
        Vector3 extent = high - low;
        // Picks the axis along which the box centres spread widest; ties go to X, then Y.
        int axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        // Centres that nearly coincide cannot be told apart by bins, and the spread is a divisor
        // in BinOf, so such a group is simply halved by count.
        int middle = extent[axis] > 1e-6f ? SplitBySurfaceArea(start, count, axis, low[axis], extent[axis]) : start + count / 2;

        int left = Build(start, middle - start);
        int right = Build(middle, start + count - middle);
        // Allocated after both children are built, so the reference below is taken once no further
        // growth can replace the array.
        int node = Allocate();
        ref var parent = ref _nodes[node];
        parent.Item = null;
        parent.Left = left;
        parent.Right = right;
        parent.Min = Vector3.Min(_nodes[left].Min, _nodes[right].Min);
        parent.Max = Vector3.Max(_nodes[left].Max, _nodes[right].Max);
        parent.Height = 1 + Math.Max(_nodes[left].Height, _nodes[right].Height);
        _nodes[left].Parent = node;
        _nodes[right].Parent = node;
        return node;
    }

    /// <summary>Sorts the group's leaves into bins along the axis, moves those left of the cheapest cut first, returns the cut.</summary>
    private int SplitBySurfaceArea(int start, int count, int axis, float low, float extent)
    {
        for (int b = 0; b < Bins; b++)
        {
            _binCount[b] = 0;
            _binMin[b] = new Vector3(float.PositiveInfinity);
            _binMax[b] = new Vector3(float.NegativeInfinity);
        }
        for (int i = start; i < start + count; i++)
        {
            int b = BinOf(_build[i], axis, low, extent);
            _binCount[b]++;
            _binMin[b] = Vector3.Min(_binMin[b], _nodes[_build[i]].Min);
            _binMax[b] = Vector3.Max(_binMax[b], _nodes[_build[i]].Max);
        }
        Vector3 accMin = new(float.PositiveInfinity), accMax = new(float.NegativeInfinity);
        int accCount = 0;
        // Sweeps from the right so that _rightCost[b] holds the cost of bins b to the last; entry
        // 0 is not used.
        for (int b = Bins - 1; b > 0; b--)
        {
            accCount += _binCount[b];
            accMin = Vector3.Min(accMin, _binMin[b]);
            accMax = Vector3.Max(accMax, _binMax[b]);
            // An empty side has an infinite inverted box, and infinity times 0 would give NaN,
            // hence the explicit 0.
            _rightCost[b] = accCount == 0 ? 0f : Area(accMin, accMax) * accCount;
        }
        accMin = new Vector3(float.PositiveInfinity);
        accMax = new Vector3(float.NegativeInfinity);
        accCount = 0;
        int bestCut = -1;
        float bestCost = float.PositiveInfinity;
        for (int cut = 1; cut < Bins; cut++)
        {
            accCount += _binCount[cut - 1];
            accMin = Vector3.Min(accMin, _binMin[cut - 1]);
            accMax = Vector3.Max(accMax, _binMax[cut - 1]);
            // A cut with all leaves on one side would not shrink the group, and the recursion in
            // Build would not end.
            if (accCount == 0 || accCount == count) continue;
            float cost = Area(accMin, accMax) * accCount + _rightCost[cut];
            if (cost < bestCost)
            {
                bestCost = cost;
                bestCut = cut;
            }
        }
        // Reached when no cut had a finite cost; halving still leaves both sides non-empty for the
        // two or more leaves passed in.
        if (bestCut < 0) return start + count / 2;
        int split = start;
        for (int i = start; i < start + count; i++)
        {
            // Uses the same bin formula as the counting pass, so the two sides match the costed
            // cut. With bestCut 5, leaves in bins 3, 7, 4 end up as 3, 4, 7 and the result is
            // start + 2.
            if (BinOf(_build[i], axis, low, extent) >= bestCut) continue;
            (_build[split], _build[i]) = (_build[i], _build[split]);
            split++;
        }
        return split;
    }

    /// <summary>
    /// Maps a centre to a bin from 0 to 11. With low 2 and extent 6, a centre at 5 falls in bin 6;
    /// one at the far end, 8, computes to 12 and is clamped to 11.
    /// </summary>
    private int BinOf(int leaf, int axis, float low, float extent) =>
        Math.Clamp((int)((Centre(leaf)[axis] - low) / extent * Bins), 0, Bins - 1);

    private Vector3 Centre(int index) => (_nodes[index].Min + _nodes[index].Max) * 0.5f;

    /// <summary>Refits a leaf after its collider moved; returns false when the enlarged box still held it.</summary>
    public bool Move(int leaf, Vector3 min, Vector3 max, float margin)
    {
        ref var node = ref _nodes[leaf];
        // With margin 0.1, a box from 0 to 1 is stored as -0.1 to 1.1: a move to 0.05 to 1.05
        // stops here, one to 0.2 to 1.2 goes on. The stored box does not shrink while the new one
        // fits inside it.
        if (node.Min.X <= min.X && node.Min.Y <= min.Y && node.Min.Z <= min.Z
            && node.Max.X >= max.X && node.Max.Y >= max.Y && node.Max.Z >= max.Z) return false;
        // Takes the leaf out and puts it back under the same index, so the caller's handle and the
        // leaf count stay right.
        RemoveLeaf(leaf);
        var pad = new Vector3(margin);
        _nodes[leaf].Min = min - pad;
        _nodes[leaf].Max = max + pad;
        InsertLeaf(leaf);
        return true;
    }

    /// <summary>Adds every item whose box the ray crosses within <paramref name="maxDistance"/>.</summary>
    public void QueryRay(Vector3 origin, Vector3 inverseDirection, float maxDistance, List<Collider> results)
    {
        // Results are appended in tree order, not by distance, and the list is not cleared first.
        // A stored box may be larger than its collider, so each result is only a candidate.
        if (_root == None) return;
        int top = 0;
        _stack[top++] = _root;
        while (top > 0)
        {
            int index = _stack[--top];
            ref var node = ref _nodes[index];
            // Distances at which the ray meets the two planes of each axis; inverseDirection holds
            // 1 / direction per axis.
            Vector3 t1 = (node.Min - origin) * inverseDirection, t2 = (node.Max - origin) * inverseDirection;
            Vector3 near = Vector3.Min(t1, t2), far = Vector3.Max(t1, t2);
            // The 0 drops boxes behind the origin and lets a ray that starts inside a box count as
            // entering at 0.
            float enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
            float exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
            // A ray from 0 along X enters a box spanning 2 to 4 at 2 and leaves at 4; with
            // maxDistance 1 the exit becomes 1, and the whole subtree is skipped.
            if (enter > exit) continue;
            if (node.IsLeaf)
            {
                results.Add(node.Item!);
                continue;
            }
            Push(ref top, node.Left);
            Push(ref top, node.Right);
        }
    }

    /// <summary>Adds every item whose box overlaps the box min-max.</summary>
    public void QueryBox(Vector3 min, Vector3 max, List<Collider> results)
    {
        if (_root == None) return;
        int top = 0;
        _stack[top++] = _root;
        while (top > 0)
        {
            int index = _stack[--top];
            ref var node = ref _nodes[index];
            // Comparisons are strict, so boxes that merely touch count as overlapping.
            if (node.Min.X > max.X || node.Max.X < min.X || node.Min.Y > max.Y || node.Max.Y < min.Y || node.Min.Z > max.Z || node.Max.Z < min.Z) continue;
            if (node.IsLeaf)
            {
                results.Add(node.Item!);
                continue;
            }
            Push(ref top, node.Left);
            Push(ref top, node.Right);
        }
    }

    private void Push(ref int top, int index)
    {
        if (top == _stack.Length) Array.Resize(ref _stack, _stack.Length * 2);
        _stack[top++] = index;
    }

    /// <summary>
    /// Reuses the latest released slot, otherwise takes a new one, doubling the array when full.
    /// Only Parent is reset, so the caller must fill in the other fields; references into the array
    /// taken earlier may be stale afterwards.
    /// </summary>
    private int Allocate()
    {
        if (_free != None)
        {
            int reused = _free;
            _free = _nodes[reused].Parent;
            _nodes[reused].Parent = None;
            return reused;
        }
        if (_used == _nodes.Length) Array.Resize(ref _nodes, _nodes.Length * 2);
        _nodes[_used].Parent = None;
        return _used++;
    }

    private void Release(int index)
    {
        _nodes[index].Item = null;
        // The -1 marks the slot as free, which Rebuild relies on to avoid releasing it twice.
        _nodes[index].Height = -1;
        _nodes[index].Parent = _free;
        _free = index;
    }

    /// <summary>
    /// Half the surface area: a 1 by 2 by 3 box gives 11, not 22. Costs are only compared with each
    /// other, so the common factor does not matter.
    /// </summary>
    private static float Area(Vector3 min, Vector3 max)
    {
        Vector3 d = max - min;
        return d.X * d.Y + d.Y * d.Z + d.Z * d.X;
    }

    private void InsertLeaf(int leaf)
    {
        if (_root == None)
        {
            _root = leaf;
            _nodes[leaf].Parent = None;
            return;
        }

        // Walk down towards the sibling whose box grows least (surface-area cost).
        Vector3 leafMin = _nodes[leaf].Min, leafMax = _nodes[leaf].Max;
        int index = _root;
        while (!_nodes[index].IsLeaf)
        {
            ref var node = ref _nodes[index];
            float area = Area(node.Min, node.Max);
            float combined = Area(Vector3.Min(node.Min, leafMin), Vector3.Max(node.Max, leafMax));
            float cost = 2f * combined;
            // Growth that every ancestor choice below this node must also pay. With area 10 and
            // combined 12, stopping costs 24 and descending adds 4, so the walk stops only if both
            // children cost more than 20.
            float inherited = 2f * (combined - area);
            float costLeft = ChildCost(node.Left, leafMin, leafMax) + inherited;
            float costRight = ChildCost(node.Right, leafMin, leafMax) + inherited;
            if (cost < costLeft && cost < costRight) break;
            index = costLeft < costRight ? node.Left : node.Right;
        }

        int sibling = index;
        int oldParent = _nodes[sibling].Parent;
        // The leaf and its sibling become children of a new inner node, which takes the sibling's
        // old place.
        int newParent = Allocate();
        ref var parent = ref _nodes[newParent];
        parent.Parent = oldParent;
        parent.Item = null;
        parent.Min = Vector3.Min(leafMin, _nodes[sibling].Min);
        parent.Max = Vector3.Max(leafMax, _nodes[sibling].Max);
        parent.Height = _nodes[sibling].Height + 1;
        parent.Left = sibling;
        parent.Right = leaf;
        if (oldParent == None) _root = newParent;
        else if (_nodes[oldParent].Left == sibling) _nodes[oldParent].Left = newParent;
        else _nodes[oldParent].Right = newParent;
        _nodes[sibling].Parent = newParent;
        _nodes[leaf].Parent = newParent;

        Refit(_nodes[leaf].Parent);
    }

    /// <summary>
    /// An inner child is charged only for its growth; a leaf child is charged the whole joint box,
    /// since a new parent of that size would be made there.
    /// </summary>
    private float ChildCost(int child, Vector3 leafMin, Vector3 leafMax)
    {
        ref var node = ref _nodes[child];
        float combined = Area(Vector3.Min(node.Min, leafMin), Vector3.Max(node.Max, leafMax));
        return node.IsLeaf ? combined : combined - Area(node.Min, node.Max);
    }

    /// <summary>
    /// Unlinks the leaf and frees its parent, which would have a single child left; the sibling
    /// moves up. The leaf's own slot stays allocated, so Move can insert it again.
    /// </summary>
    private void RemoveLeaf(int leaf)
    {
        if (leaf == _root)
        {
            _root = None;
            return;
        }
        int parent = _nodes[leaf].Parent;
        int grandParent = _nodes[parent].Parent;
        int sibling = _nodes[parent].Left == leaf ? _nodes[parent].Right : _nodes[parent].Left;
        if (grandParent == None)
        {
            // No refit is needed, as the sibling's own box and height are unchanged.
            _root = sibling;
            _nodes[sibling].Parent = None;
        }
        else
        {
            if (_nodes[grandParent].Left == parent) _nodes[grandParent].Left = sibling;
            else _nodes[grandParent].Right = sibling;
            _nodes[sibling].Parent = grandParent;
            Refit(grandParent);
        }
        Release(parent);
        _nodes[leaf].Parent = None;
    }

    /// <summary>Rebalances and refits the boxes from <paramref name="index"/> up to the root.</summary>
    private void Refit(int index)
    {
        while (index != None)
        {
            // Balancing comes first and may put another node on top, so the box and height are
            // computed for that node and the climb continues from its parent.
            index = Balance(index);
            ref var node = ref _nodes[index];
            ref var left = ref _nodes[node.Left];
            ref var right = ref _nodes[node.Right];
            node.Height = 1 + Math.Max(left.Height, right.Height);
            node.Min = Vector3.Min(left.Min, right.Min);
            node.Max = Vector3.Max(left.Max, right.Max);
            index = node.Parent;
        }
    }

    /// <summary>Rotates a taller grandchild up when one side is more than one level deeper; returns the subtree's new top.</summary>
    private int Balance(int a)
    {
        ref var nodeA = ref _nodes[a];
        // A node of height 1 has two leaves, so there is nothing to rotate.
        if (nodeA.IsLeaf || nodeA.Height < 2) return a;
        int b = nodeA.Left, c = nodeA.Right;
        int balance = _nodes[c].Height - _nodes[b].Height;
        if (balance > 1) return RotateUp(a, c, b);
        if (balance < -1) return RotateUp(a, b, c);
        return a;
    }

    /// <summary>Moves <paramref name="high"/> (a child of <paramref name="a"/>) into a's place; a keeps <paramref name="low"/>.</summary>
    private int RotateUp(int a, int high, int low)
    {
        // Read both grandchildren before the links below overwrite them.
        int f = _nodes[high].Left, g = _nodes[high].Right;

        _nodes[high].Left = a;
        _nodes[high].Parent = _nodes[a].Parent;
        _nodes[a].Parent = high;
        int above = _nodes[high].Parent;
        if (above == None) _root = high;
        else if (_nodes[above].Left == a) _nodes[above].Left = high;
        else _nodes[above].Right = high;

        // The taller grandchild stays under `high`; the shorter one moves under `a` beside `low`.
        int keep = _nodes[f].Height > _nodes[g].Height ? f : g;
        // With low at height 1 and grandchildren at 2 and 1, a takes the shorter and gets height
        // 2, and high gets 3; equal grandchildren keep g here.
        int give = keep == f ? g : f;
        _nodes[high].Right = keep;
        if (_nodes[a].Left == high) _nodes[a].Left = give;
        else _nodes[a].Right = give;
        _nodes[give].Parent = a;

        // Node a must be refitted before high, whose box and height now build on it.
        ref var nodeA = ref _nodes[a];
        nodeA.Min = Vector3.Min(_nodes[low].Min, _nodes[give].Min);
        nodeA.Max = Vector3.Max(_nodes[low].Max, _nodes[give].Max);
        nodeA.Height = 1 + Math.Max(_nodes[low].Height, _nodes[give].Height);
        ref var nodeHigh = ref _nodes[high];
        nodeHigh.Min = Vector3.Min(nodeA.Min, _nodes[keep].Min);
        nodeHigh.Max = Vector3.Max(nodeA.Max, _nodes[keep].Max);
        nodeHigh.Height = 1 + Math.Max(nodeA.Height, _nodes[keep].Height);
        return high;
    }
}
