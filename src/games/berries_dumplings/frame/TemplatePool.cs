using System.Collections.Generic;
using Pello.Engine;

namespace Games.RoundFrame;

/// <summary>
/// The copies of each template that are gone, kept to come back: once one of a template has come and gone, the next
/// of that template is made without allocating. A kept copy destroyed meanwhile (its round torn down) is passed over.
/// </summary>
public sealed class TemplatePool<T> where T : Component
{
    private readonly Dictionary<Template, Stack<T>> kept = [];

    /// <summary>The stack a copy of <paramref name="template"/> goes back to when it is gone.</summary>
    public Stack<T> For(Template template)
    {
        if (!kept.TryGetValue(template, out var stack))
        {
            stack = new Stack<T>();
            kept.Add(template, stack);
        }
        return stack;
    }

    /// <summary>A live kept copy of <paramref name="template"/>, or none.</summary>
    public T? Take(Template? template)
    {
        if (template is null || !kept.TryGetValue(template, out var stack))
        {
            return null;
        }
        while (stack.TryPop(out var copy))
        {
            if (copy.IsAlive())
            {
                return copy;
            }
        }
        return null;
    }
}
