namespace Brunora.Engine.Physics;

/// <summary>
/// The colliders or bodies a physics step walks. Joining and leaving only flag the item; the lists
/// change in <see cref="Apply"/> at the start of a step, so a trigger handler that enables, disables
/// or destroys things never changes a list that is being walked.
/// </summary>
internal sealed class PhysicsRegistry<T> where T : class, IRegistryMember
{
    private readonly List<T> pending = [];

    /// <summary>The members, in an order the owner may change (the broad phase keeps colliders sorted).</summary>
    public List<T> Items { get; } = [];

    public void Add(T item)
    {
        item.IsRegistered = true;
        if (!item.IsListed)
        {
            item.IsListed = true;
            pending.Add(item);
        }
    }

    public void Remove(T item) => item.IsRegistered = false;

    public void Apply()
    {
        var items = Items;
        int write = 0;
        for (int read = 0; read < items.Count; read++)
        {
            var item = items[read];
            if (item.IsRegistered)
            {
                items[write++] = item;
            }
            else
            {
                item.IsListed = false;
            }
        }

        items.RemoveRange(write, items.Count - write);
        for (int i = 0; i < pending.Count; i++)
        {
            var item = pending[i];
            if (item.IsRegistered)
            {
                items.Add(item);
            }
            else
            {
                item.IsListed = false;
            }
        }

        pending.Clear();
    }
}
