/*
 * Delivers a named message to one node's components through reflection. Send asks Receivers for
 * each live component's candidate methods and invokes the first whose parameter Accepts allows. An
 * exception thrown inside that method goes to Lifecycle.Fail, which switches the component off,
 * and the loop moves on to the next one.
 */
using System.Reflection;

namespace Brunora.Engine.Scene;

/// <summary>Calls methods by name on a node's components; the methods of each type are looked up once.</summary>
internal sealed class MessageDispatcher(GameInstance game)
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Dictionary<(Type, string), MethodInfo[]> cache = [];

    public void Send(Node node, string methodName, object? argument)
    {
        // Iterates a copy, since a called method may add components to this node and so change the
        // list mid-loop.
        foreach (var component in node.ComponentList.ToArray())
        {
            if (component.IsDestroyed || component.failed)
            {
                continue;
            }

            foreach (var method in Receivers(component.GetType(), methodName))
            {
                var parameters = method.GetParameters();
                if (parameters.Length == 1 && !Accepts(parameters[0].ParameterType, argument))
                {
                    continue;
                }

                try
                {
                    method.Invoke(component, parameters.Length == 0 ? null : [argument]);
                }
                catch (TargetInvocationException e)
                {
                    game.Lifecycle.Fail(component, methodName, e.InnerException ?? e);
                }

                break; // one overload per component
            }
        }
    }

    private MethodInfo[] Receivers(Type type, string name)
    {
        if (!cache.TryGetValue((type, name), out var methods))
        {
            // One-parameter overloads come first: sending 5 picks Hit(int) over Hit(), while
            // sending null falls through to Hit().
            methods = [.. type.GetMethods(Flags)
                .Where(m => m.Name == name && !m.IsGenericMethodDefinition && m.GetParameters().Length <= 1)
                .OrderByDescending(m => m.GetParameters().Length)];
            cache[(type, name)] = methods;
        }

        return methods;
    }

    /// <summary>
    /// No numeric conversion happens: an int is refused for a long parameter. Null fits reference
    /// types and int?, not int.
    /// </summary>
    private static bool Accepts(Type parameter, object? argument)
        => argument is null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null : parameter.IsInstanceOfType(argument);
}
