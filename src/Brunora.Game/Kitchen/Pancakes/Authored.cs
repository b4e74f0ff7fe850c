using Brunora.Engine.Scene;

namespace Brunora.Game.Kitchen.Pancakes;

/// <summary>Reading the authored fields a pancake step cannot do without.</summary>
internal static class Authored
{
    /// <summary>The field's value; its absence is a broken scene, said plainly.</summary>
    public static T Required<T>(this Component owner, T? field, string name) where T : class
        => field ?? throw new InvalidOperationException($"{owner.GetType().Name} on '{owner.Node.PathName}' has no {name}.");
}
