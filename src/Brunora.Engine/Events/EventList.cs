namespace Brunora.Engine.Events;

/// <summary>
/// An ordered list of calls bound by a scene's layout (button clicks, "also do this" hooks).
/// Calls added while the list runs wait for the next <see cref="Invoke"/>; a call that throws is logged
/// by the caller's game and does not stop the ones after it.
/// </summary>
public sealed class EventList
{
    private readonly List<Action> calls = [];

    /// <summary>Number of bound calls.</summary>
    public int Count => calls.Count;

    /// <summary>Appends a call.</summary>
    public void Add(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        calls.Add(call);
    }

    /// <summary>Removes the first occurrence of a call; false when it was not bound.</summary>
    public bool Remove(Action call) => calls.Remove(call);

    /// <summary>Removes every call.</summary>
    public void Clear() => calls.Clear();

    /// <summary>Runs the calls bound at this moment, in order.</summary>
    /// <param name="onError">Receives a call's exception; when null the exception propagates.</param>
    public void Invoke(Action<Exception>? onError = null)
    {
        int count = calls.Count;
        if (count == 0)
        {
            return;
        }

        // A snapshot, so a call may add or remove calls without disturbing this run.
        var snapshot = calls.ToArray();
        foreach (var call in snapshot)
        {
            if (onError is null)
            {
                call();
                continue;
            }

            try
            {
                call();
            }
            catch (Exception e)
            {
                onError(e);
            }
        }
    }
}
