/*
 * Turns the touches and trigger overlaps found during a physics step into begin and end notices
 * for body listeners. Touch and EnterTriggers record what starts, EndPartedContacts and
 * LeaveTriggers find what is over, and all four only queue their notices. Deliver then empties the
 * queue in order. Contacts are remembered here, while the triggers a body is inside are kept in
 * its own Surroundings.
 */
namespace RackRoyal.Engine.Physics;

/// <summary>Keeps track of what touches what, and holds a step's notices until the bodies have come to the end of it.</summary>
sealed class ContactBook
{
    /// <summary>Blows between two shapes that never part by this much are one contact.</summary>
    const float PartingGap = 0.01f;

    /// <summary>
    /// Two spheres share one entry, in whichever order they first met, so Touch looks for the pair
    /// both ways round.
    /// </summary>
    readonly List<(Body Body, Collider Other)> _touching = new(64);
    readonly Queue<(Kind Kind, Body Body, Collider Other, Vector2 Velocity)> _notices = new(128);

    enum Kind
    {
        ContactBegin,
        ContactEnd,
        TriggerEnter,
        TriggerExit,
    }

    public void Touch(Body body, Collider other, Vector2 relativeVelocity)
    {
        foreach (var pair in _touching)
        {
            if ((pair.Body == body && pair.Other == other) || (pair.Body.Collider == other && pair.Other == body.Collider))
                return;
        }

        _touching.Add((body, other));
        TellBoth(Kind.ContactBegin, body, other, relativeVelocity);
    }

    public void EndPartedContacts()
    {
        // Runs backwards so that RemoveAt does not make the loop skip an entry.
        for (var i = _touching.Count - 1; i >= 0; i--)
        {
            var (body, other) = _touching[i];
            // A sleeping body's contact ends even without a gap, unless the other shape is a
            // sphere that is awake.
            var atRest = body.IsSleeping && other is not SphereCollider { Body.IsSleeping: false };
            if (atRest || !body.IsInPlane || other.DistanceTo(body.Centre) > body.Radius + PartingGap)
            {
                _touching.RemoveAt(i);
                TellBoth(Kind.ContactEnd, body, other, Vector2.Zero);
            }
        }
    }

    /// <summary>
    /// Drops the pairs without queuing a ContactEnd; notices already queued stay.
    /// </summary>
    public void Forget(Collider collider) => _touching.RemoveAll(pair => pair.Body.Collider == collider || pair.Other == collider);

    /// <summary>Notes the triggers that a body meets on its way to <paramref name="travel"/> from where it is.</summary>
    public void EnterTriggers(Body body, Vector2 travel, int layers)
    {
        foreach (var trigger in body.Surroundings.Triggers)
        {
            var offset = trigger.Centre - body.Centre;
            // The point of the path nearest the trigger's centre, as a share of the travel; zero
            // travel would divide by zero. With offset (3, 1) and travel (4, 0) it is 12 / 16 =
            // 0.75, which leaves a distance of 1 to compare with the two radii together.
            var share = travel == Vector2.Zero ? 0 : float.ClampNative(Vector2.Dot(offset, travel) / travel.LengthSquared(), 0, 1);
            var reach = trigger.Radius + body.Radius;
            if (Vector2.DistanceSquared(offset, travel * share) < reach * reach
                && trigger.IsOn(layers)
                && !body.Surroundings.Entered.Contains(trigger))
            {
                body.Surroundings.Entered.Add(trigger);
                _notices.Enqueue((Kind.TriggerEnter, body, trigger, Vector2.Zero));
            }
        }
    }

    public void LeaveTriggers(Body body)
    {
        var entered = body.Surroundings.Entered;
        for (var i = entered.Count - 1; i >= 0; i--)
        {
            var trigger = entered[i];
            if (!body.IsInPlane || trigger.DistanceTo(body.Centre) > body.Radius)
            {
                entered.RemoveAt(i);
                _notices.Enqueue((Kind.TriggerExit, body, trigger, Vector2.Zero));
            }
        }
    }

    public void Deliver()
    {
        while (_notices.TryDequeue(out var notice))
        {
            // Checked on delivery, so a notice is dropped if its body has since lost its listener
            // or its collider has stopped running.
            if (notice.Body is not { Listener: { } listener, Collider.IsRunning: true })
                continue;

            switch (notice.Kind)
            {
                case Kind.ContactBegin:
                    listener.OnContactBegin(notice.Other, notice.Velocity.XY0);
                    break;
                case Kind.ContactEnd:
                    listener.OnContactEnd(notice.Other);
                    break;
                case Kind.TriggerEnter:
                    listener.OnTriggerEnter(notice.Other);
                    break;
                case Kind.TriggerExit:
                    listener.OnTriggerExit(notice.Other);
                    break;
            }
        }
    }

    void TellBoth(Kind kind, Body body, Collider other, Vector2 velocity)
    {
        _notices.Enqueue((kind, body, other, velocity));
        // The other sphere hears of it from its own side, so a velocity of (2, 0) reaches it as
        // (-2, 0).
        if (other is SphereCollider sphere)
            _notices.Enqueue((kind, sphere.Body, body.Collider, -velocity));
    }
}
