using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using static Quorvel.Platform.JitterFrame;

namespace Quorvel.Platform;

/// <summary>
/// Turns Jitter's contacts into collision enter, stay and exit per pair of colliders. Contacts that
/// begin during a step are copied as they begin (a glancing touch may be gone by the end of the step);
/// the rest are read from the live contacts after the step. Everything is sorted by our own ids.
/// </summary>
internal sealed partial class ContactTracker
{
    private readonly PhysicsWorld _world;
    private readonly PairDiff _pairs = new();
    private readonly List<RawContact> _contacts = new();
    private readonly Dictionary<long, int> _index = new();
    private readonly List<RawContact> _begun = new();
    private readonly List<ColliderPair> _begunPairs = new();
    private readonly Dictionary<long, int> _begunIndex = new();
    private readonly HashSet<ArbiterKey> _begunArbiters = new();
    private readonly List<(ColliderPair Pair, ContactPhase Phase)> _events = new();

    public ContactTracker(PhysicsWorld world)
    {
        _world = world;
        OnBegin = Begin;
    }

    /// <summary>Subscribe bodies' BeginCollide to this (one delegate for all).</summary>
    public Action<Arbiter> OnBegin { get; }

    public void BeginStep()
    {
        _begun.Clear();
        _begunPairs.Clear();
        _begunIndex.Clear();
        _begunArbiters.Clear();
    }

    public void Update()
    {
        _pairs.BeginStep();
        _contacts.Clear();
        _index.Clear();
        foreach (var rigidbody in _world.Rigidbodies)
            foreach (var arbiter in rigidbody.Body!.Jitter.Contacts)
                if (IsReader(rigidbody, arbiter))
                    Read(arbiter, _contacts, _pairs.Current, _index);
        KeepBriefTouches();
        _contacts.Sort(RawContact.Compare);
        Locate();
        _pairs.Compare(_events);
    }

    public void Dispatch()
    {
        for (int i = 0; i < _events.Count; i++)
        {
            PhysicsNotifier.Collision(_events[i].Phase, this, i, sideA: true);
            PhysicsNotifier.Collision(_events[i].Phase, this, i, sideA: false);
        }
    }

    private void Begin(Arbiter arbiter)
    {
        if (_begunArbiters.Add(arbiter.Handle.Data.Key))
            Read(arbiter, _begun, _begunPairs, _begunIndex);
    }

    /// <summary>An arbiter between two of our moving bodies is read by the one with the lower id.</summary>
    private static bool IsReader(Rigidbody reader, Arbiter arbiter)
    {
        var other = arbiter.Body1.Tag == reader.Body ? arbiter.Body2 : arbiter.Body1;
        return other.Tag is not PhysicsBody { Owner: { } owner } || owner.Id > reader.Id;
    }

    private void Read(Arbiter arbiter, List<RawContact> into, List<ColliderPair> pairs, Dictionary<long, int> index)
    {
        ref var data = ref arbiter.Handle.Data;
        var first = _world.OwnerOfShape(data.Key.Key1);
        var second = _world.OwnerOfShape(data.Key.Key2);
        if (first is null || second is null)
            return;
        long key = ColliderPair.KeyOf(first, second);
        if (!index.ContainsKey(key))
        {
            index[key] = pairs.Count;
            pairs.Add(ColliderPair.Of(first, second));
        }
        // Jitter's normal pushes Body2 (the second shape's); ours pushes the pair's B
        float toB = first.Id < second.Id ? 1f : -1f;
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        for (int i = 0; i < 4; i++)
        {
            if ((data.UsageMask & (ContactData.MaskContact0 << i)) == 0)
                continue;
            var contact = i switch { 0 => data.Contact0, 1 => data.Contact1, 2 => data.Contact2, _ => data.Contact3 };
            var a = body1.Position + contact.RelativePosition1;
            var b = body2.Position + contact.RelativePosition2;
            var normal = contact.Normal;
            var relative = PointVelocity(body1, contact.RelativePosition1) - PointVelocity(body2, contact.RelativePosition2);
            into.Add(new RawContact(key, data.Key.Key1, data.Key.Key2, i, ToEngine((a + b) * 0.5f),
                ToEngine(normal) * toB, JVector.Dot(b - a, normal), contact.Impulse, ToEngine(relative) * toB));
        }
    }

    private static JVector PointVelocity(RigidBody body, JVector arm) =>
        body.MotionType == MotionType.Static ? JVector.Zero : body.Velocity + JVector.Cross(body.AngularVelocity, arm);

    /// <summary>
    /// Pairs that began this step are described as they began (before the solver stopped them); those
    /// that had already parted by the end of the step still count for this step.
    /// </summary>
    private void KeepBriefTouches()
    {
        if (_begunPairs.Count == 0)
            return;
        int kept = 0;
        for (int i = 0; i < _contacts.Count; i++)
            if (!_begunIndex.ContainsKey(_contacts[i].Pair))
                _contacts[kept++] = _contacts[i];
        _contacts.RemoveRange(kept, _contacts.Count - kept);
        _contacts.AddRange(_begun);
        foreach (var pair in _begunPairs)
        {
            if (_index.ContainsKey(pair.Key))
                continue;
            _index[pair.Key] = _pairs.Current.Count;
            _pairs.Current.Add(pair);
        }
    }

    /// <summary>Points each pair at its run of contacts in the sorted buffer.</summary>
    private void Locate()
    {
        var pairs = _pairs.Current;
        for (int i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            int first = FirstOf(pair.Key);
            int count = 0;
            while (first + count < _contacts.Count && _contacts[first + count].Pair == pair.Key)
                count++;
            pair.First = first;
            pair.Count = count;
            pairs[i] = pair;
        }
    }

    private int FirstOf(long key)
    {
        int lo = 0, hi = _contacts.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (_contacts[mid].Pair < key) lo = mid + 1; else hi = mid;
        }
        return lo;
    }
}
