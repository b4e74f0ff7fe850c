using System.Runtime.CompilerServices;
using Brunora.Engine.Scene;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>Authored fields a step cannot do without: their absence is a broken scene, said plainly.</summary>
internal static class Authored
{
    /// <summary><paramref name="field"/>, or an error naming the component, its node and the missing field.</summary>
    public static T Require<T>(this Component owner, T? field, [CallerArgumentExpression(nameof(field))] string name = "") where T : class
        => field ?? throw new InvalidOperationException($"{owner.GetType().Name} on '{owner.Node.PathName}' has no {name}.");
}
