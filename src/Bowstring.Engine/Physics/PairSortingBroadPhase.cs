using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Bowstring.Engine.Physics;

/// <summary>
/// The library's broad phase (its dynamic tree of fat boxes, a buffer of the proxies that moved, and new
/// pairs reported in order of the second proxy, then the first, each once), with the candidate pairs sorted
/// as plain 64-bit keys. The library sorts them through a generic comparison, and with a heap of stuck
/// arrows every falling one meets dozens of boxes: that sort was a tenth of a busy step. The pairs come out
/// in the very same order, so contacts are made in the same order and a seeded match plays out the same.
/// </summary>
internal sealed class PairSortingBroadPhase : IBroadPhase
{
    private const int NullProxy = -1;

    private readonly DynamicTree<FixtureProxy> tree = new();
    private readonly BroadPhaseQueryCallback queryCallback;
    private int[] moved = new int[16];
    private int movedCount;
    private ulong[] pairs = new ulong[16];
    private int pairCount;
    private int queryProxy;

    public PairSortingBroadPhase() => queryCallback = OnOverlap;

    public int ProxyCount { get; private set; }

    public int AddProxy(ref AABB aabb)
    {
        var id = tree.AddProxy(ref aabb);
        ProxyCount++;
        BufferMove(id);
        return id;
    }

    public void RemoveProxy(int proxyId)
    {
        for (var i = 0; i < movedCount; i++)
        {
            if (moved[i] == proxyId)
            {
                moved[i] = NullProxy;
            }
        }

        ProxyCount--;
        tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, Vector2 displacement)
    {
        if (tree.MoveProxy(proxyId, ref aabb, displacement))
        {
            BufferMove(proxyId);
        }
    }

    public void TouchProxy(int proxyId) => BufferMove(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => tree.GetFatAABB(proxyId, out aabb);

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => tree.SetUserData(proxyId, proxy);

    public FixtureProxy GetProxy(int proxyId) => tree.GetUserData(proxyId);

    public bool TestOverlap(int proxyIdA, int proxyIdB) => tree.TestFatAABBOverlap(proxyIdA, proxyIdB);

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        pairCount = 0;
        for (var i = 0; i < movedCount; i++)
        {
            queryProxy = moved[i];
            if (queryProxy == NullProxy)
            {
                continue;
            }

            // The fat box, so that a pair that may touch later is not missed.
            var fat = tree.GetFatAABB(queryProxy);
            tree.Query(queryCallback, ref fat);
        }

        movedCount = 0;
        Array.Sort(pairs, 0, pairCount);
        var last = ulong.MaxValue;
        for (var i = 0; i < pairCount; i++)
        {
            var key = pairs[i];
            if (key != last)
            {
                last = key;
                callback((int)(uint)key, (int)(key >> 32));
            }
        }
    }

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => tree.RayCast(callback, ref input);

    public void ShiftOrigin(Vector2 newOrigin) => tree.ShiftOrigin(newOrigin);

    private void BufferMove(int proxyId)
    {
        if (movedCount == moved.Length)
        {
            Array.Resize(ref moved, moved.Length * 2);
        }

        moved[movedCount++] = proxyId;
    }

    /// <summary>A box overlapping the one being asked about: its pair, the smaller id first, keyed by the larger id, then the smaller.</summary>
    private bool OnOverlap(int proxyId)
    {
        if (proxyId == queryProxy)
        {
            return true;
        }

        if (pairCount == pairs.Length)
        {
            Array.Resize(ref pairs, pairs.Length * 2);
        }

        var a = (uint)Math.Min(proxyId, queryProxy);
        var b = (uint)Math.Max(proxyId, queryProxy);
        pairs[pairCount++] = ((ulong)b << 32) | a;
        return true;
    }
}
