using Brunora.Engine.Scene;

namespace Brunora.Engine.UI;

/// <summary>Finds the node that handles a pointer event and calls its handlers.</summary>
internal static class PointerDispatch
{
    /// <summary>The first node from <paramref name="from"/> up to its root with an active, enabled <typeparamref name="T"/>.</summary>
    public static Node? FindHandler<T>(Node? from) where T : class
    {
        for (var node = from; node is not null; node = node.Parent)
        {
            foreach (var component in node.ComponentList)
            {
                if (component is T && component.IsActiveAndEnabled)
                {
                    return node;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Calls every active, enabled <typeparamref name="T"/> on <paramref name="node"/>, each checked just
    /// before its call (an earlier handler may switch a later one off); a throw is logged and switches the handler off.
    /// </summary>
    public static void Send<T>(GameInstance game, Node? node, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (node is null)
        {
            return;
        }

        foreach (var handler in node.GetComponents<T>())
        {
            var component = (Component)(object)handler;
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                game.Lifecycle.Fail(component, typeof(T).Name, e);
            }
        }
    }
}
