namespace Tessu.Engine.Physics;

/// <summary>Keeps the pairs of touching colliders. Only colliders that changed are looked at, so resting ones cost nothing.</summary>
internal sealed class ContactTracker
{
    private readonly List<Collider2D> unsettled = [];
    private readonly List<ContactPair> pairs = [];
    private readonly Stack<ContactPair> spare = [];

    /// <summary>Has the collider's contacts looked at in the next step.</summary>
    public void Unsettle(Collider2D collider)
    {
        if (!collider.IsUnsettled)
        {
            collider.IsUnsettled = true;
            unsettled.Add(collider);
        }
    }

    /// <summary>Finds what changed and reports it, exits first.</summary>
    public void Step()
    {
        foreach (var collider in unsettled)
        {
            collider.IsUnsettled = false;
            FindContacts(collider);
        }

        unsettled.Clear();
        foreach (var pair in pairs)
        {
            if (!pair.IsTouching)
            {
                pair.End();
            }
        }

        Sweep();
        foreach (var pair in pairs)
        {
            pair.Continue();
        }
    }

    public void EndAllOf(Collider2D collider)
    {
        while (collider.Contacts.Count > 0)
        {
            collider.Contacts[0].End();
        }
    }

    private void FindContacts(Collider2D collider)
    {
        foreach (var pair in collider.Contacts)
        {
            pair.IsTouching = false;
        }

        // A solid body stops a skin's width short of a wall, which has to count as touching it.
        const float solidReach = 2 * Body2D.Skin;
        var meeting = Physics2D.Layers.MaskOf(collider.SceneObject.Layer);
        foreach (var shape in meeting != 0 ? collider.Shapes : [])
        {
            foreach (var near in Physics2D.BroadPhase.Near(shape, margin: solidReach, layers: meeting))
            {
                var other = near.Owner!;
                var isTrigger = collider.IsTrigger || other.IsTrigger;
                if (Physics2D.CanMeet(collider, other) && shape.Touches(near, isTrigger ? 0 : solidReach))
                {
                    Keep(collider, other, isTrigger);
                }
            }
        }
    }

    private void Keep(Collider2D collider, Collider2D other, bool isTrigger)
    {
        foreach (var pair in collider.Contacts.Count <= other.Contacts.Count ? collider.Contacts : other.Contacts)
        {
            if (pair.IsTrigger == isTrigger && pair.Joins(collider) && pair.Joins(other))
            {
                pair.IsTouching = true;
                return;
            }
        }

        var begun = (spare.TryPop(out var kept) ? kept : new ContactPair()).Begin(collider, other);
        pairs.Add(begun);
        collider.Contacts.Add(begun);
        other.Contacts.Add(begun);
    }

    /// <summary>Drops the pairs that are over, keeping the order of the rest, and keeps them for pairs to come.</summary>
    private void Sweep()
    {
        var kept = 0;
        for (var i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (pair.IsOver)
            {
                pair.Release();
                spare.Push(pair);
            }
            else
            {
                pairs[kept++] = pair;
            }
        }

        pairs.RemoveRange(kept, pairs.Count - kept);
    }
}
