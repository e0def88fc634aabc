namespace Tessu.Engine.Physics;

/// <summary>Two colliders that touch, however many of their shapes do. A pair that is over is kept for the next to begin.</summary>
internal sealed class ContactPair
{
    private Collider2D first = null!;
    private Collider2D second = null!;

    public bool IsTrigger { get; private set; }

    /// <summary>Whether the last look at either collider found the two touching.</summary>
    public bool IsTouching { get; set; }

    public bool IsOver { get; private set; }

    private bool FirstEntered { get; set; }

    private bool SecondEntered { get; set; }

    /// <summary>Starts the pair afresh, touching and not yet reported.</summary>
    public ContactPair Begin(Collider2D first, Collider2D second)
    {
        (this.first, this.second, IsTrigger) = (first, second, first.IsTrigger || second.IsTrigger);
        (IsTouching, IsOver, FirstEntered, SecondEntered) = (true, false, false, false);
        return this;
    }

    /// <summary>Lets go of the colliders of a pair that is over, so that it holds on to nothing while it waits.</summary>
    public void Release() => (first, second) = (null!, null!);

    public bool Joins(Collider2D collider) => collider == first || collider == second;

    /// <summary>Reports the entry, or after that the stay. A listener may end the contact before the other side has heard.</summary>
    public void Continue()
    {
        if (!IsOver)
        {
            (var phase, FirstEntered) = (FirstEntered ? ContactPhase.Stay : ContactPhase.Enter, true);
            Report(phase, first, second);
        }

        if (!IsOver)
        {
            (var phase, SecondEntered) = (SecondEntered ? ContactPhase.Stay : ContactPhase.Enter, true);
            Report(phase, second, first);
        }
    }

    /// <summary>Reports the exit to each side that heard of the entry.</summary>
    public void End()
    {
        if (IsOver)
        {
            return;
        }

        IsOver = true;
        first.Contacts.Remove(this);
        second.Contacts.Remove(this);
        if (FirstEntered)
        {
            Report(ContactPhase.Exit, first, second);
        }

        if (SecondEntered)
        {
            Report(ContactPhase.Exit, second, first);
        }
    }

    private void Report(ContactPhase phase, Collider2D own, Collider2D other)
    {
        foreach (var component in own.ContactListeners())
        {
            try
            {
                (component.OrNull() as IContactListener)?.OnContact(new Contact(phase, own, other, IsTrigger));
            }
            catch (Exception failure)
            {
                Log.Error($"{component} failed in a contact with {other}: {failure}");
            }
        }
    }
}
