namespace Brunora.Engine.Tweening;

/// <summary>A pooled object together with the generation it had when handed out; stale once the object was recycled.</summary>
internal readonly struct Pooled<T>(T item) where T : Playable
{
    private readonly T? item = item;
    private readonly int generation = item.Generation;

    /// <summary>The object while it is still in the use this reference was made for; otherwise null.</summary>
    public T? Current => item is not null && item.Generation == generation ? item : null;
}
