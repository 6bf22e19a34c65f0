/*
 * Tests triggers against bodies itself, outside the library's step, and turns the difference
 * between two reports into calls. Colliders add themselves to Zones as triggers, while Simulation
 * keeps Visitors. Report swaps the two visit lists, refills the current one, then tells exits
 * first, and enter and stay after them.
 */
namespace Tarvex.Host.Physics;

/// <summary>Finds the bodies inside each trigger after every step, and tells the behaviours on the trigger's object.</summary>
internal static class Triggers
{
    private static readonly ActiveSet<Collider> Zones = new();

    /// <summary>The bodies' colliders by layer, so that a trigger never looks at those it does not sense.</summary>
    private static readonly List<Collider>[] Visitors =
        [.. Enumerable.Range(0, PhysicsWorld.LayerCount).Select(_ => new List<Collider>())];

    private static List<Visit> _visits = [];
    private static List<Visit> _earlierVisits = [];
    /// <summary>
    /// Bits are set and never cleared: a layer whose last body has left costs one look at an empty
    /// list.
    /// </summary>
    private static LayerMask _visitorLayers;

    public static void Add(Collider trigger) => Zones.Add(trigger);

    /// <summary>A trigger that leaves forgets its visitors, so that it greets them again when it comes back.</summary>
    public static void Remove(Collider trigger)
    {
        Zones.Remove(trigger);
        for (int i = 0; i < _visits.Count; i++)
        {
            if (_visits[i].Trigger == trigger)
            {
                // Blanked rather than removed, because a callback can lead here while Report walks
                // this list by index. A blank visit reaches no behaviour, so the next report tells
                // no exit for it.
                _visits[i] = default;
            }
        }
    }

    public static void AddVisitor(Collider collider)
    {
        Visitors[collider.Layer].Add(collider);
        _visitorLayers |= LayerMask.Of(collider.Layer);
    }

    /// <summary>
    /// Leaves the visits alone: the next report no longer finds the body, and so tells its exit.
    /// </summary>
    public static void RemoveVisitor(Collider collider) => Visitors[collider.Layer].Remove(collider);

    public static void Report()
    {
        (_earlierVisits, _visits) = (_visits, _earlierVisits);
        _visits.Clear();
        foreach (Collider trigger in Zones)
        {
            FindVisits(trigger);
        }

        foreach (Visit visit in _earlierVisits)
        {
            if (!_visits.Contains(visit))
            {
                Tell(visit, static call => call.Behaviour.OnTriggerExit(call.Visitor));
            }
        }

        for (int i = 0; i < _visits.Count; i++)
        {
            if (!_earlierVisits.Contains(_visits[i]))
            {
                Tell(_visits[i], static call => call.Behaviour.OnTriggerEnter(call.Visitor));
            }

            // Read from the list again: if the enter call disabled the trigger, the visit is blank
            // by now and no stay follows.
            Tell(_visits[i], static call => call.Behaviour.OnTriggerStay(call.Visitor));
        }
    }

    private static void FindVisits(Collider trigger)
    {
        Vector3 center = trigger.WorldCenter;
        // Half the box's diagonal, so the sphere holds the shape at any rotation. A unit box gives
        // about 0.87, and two of them more than about 1.73 apart skip the exact test.
        float radius = trigger.Extents.Length();
        // Each pass clears the lowest set bit: binary 1010 gives layer 1, then layer 3.
        for (int layers = trigger.Senses.Bits & _visitorLayers.Bits; layers != 0; layers &= layers - 1)
        {
            foreach (Collider visitor in Visitors[BitOperations.TrailingZeroCount(layers)])
            {
                bool isNear = Vector3.Distance(center, visitor.WorldCenter) <= radius + visitor.Extents.Length();
                if (isNear && visitor.SceneObject != trigger.SceneObject
                    && PhysicsWorld.Overlaps(trigger.Shape, center, trigger.WorldRotation, visitor))
                {
                    _visits.Add(new Visit(trigger, visitor));
                }
            }
        }
    }

    private static void Tell(Visit visit, Action<(Behaviour Behaviour, Collider Visitor)> message)
    {
        IReadOnlyList<Component> components = visit.Trigger?.SceneObject.Components ?? [];
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsRunning: true } behaviour)
            {
                CallbackGuard.Run((behaviour, visit.Visitor), message);
            }
        }
    }

    /// <param name="Trigger">Null once the visit has been forgotten.</param>
    private readonly record struct Visit(Collider? Trigger, Collider Visitor);
}
