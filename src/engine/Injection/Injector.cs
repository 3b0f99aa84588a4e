/*
 * Builds objects by reflection and fills their marked members, asking the given context for each
 * value. Construct only picks and runs a constructor, so marked members stay unset until
 * InjectMembers is called on the finished object. Both look up their reflection results in static
 * dictionaries shared by all contexts. These hold constructors and setters, not resolved values,
 * so the context is asked again on each call.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;

namespace Pello.Engine.Injection;

/// <summary>How to make and fill each type, found once per type: the constructor to call and the marked members to set.</summary>
internal static class Injector
{
    /// <summary>
    /// DeclaredOnly limits a lookup to one level of the inheritance chain. Scan visits the levels
    /// one by one, which reaches private members of base types that a lookup on the derived type
    /// would not return.
    /// </summary>
    private const BindingFlags DeclaredInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InjectionPoint[]> Members = new();
    private static readonly ConcurrentDictionary<Type, ConstructorInfo> Constructors = new();

    /// <summary>Makes a <paramref name="type"/> with its constructor's parameters from <paramref name="context"/>.</summary>
    public static object Construct(Type type, Context context)
    {
        var constructor = Constructors.GetOrAdd(type, ChooseConstructor);
        var parameters = constructor.GetParameters();
        var arguments = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            // The name is null for an unmarked parameter. The type being built goes along as the
            // requester, as the target's type does in InjectMembers.
            arguments[i] = context.Resolve(parameter.ParameterType, parameter.GetCustomAttribute<InjectAttribute>()?.Name, type);
        }
        try
        {
            return constructor.Invoke(arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            // Invoke wraps whatever the constructor throws. This rethrows the inner exception with
            // its own stack trace, so callers can catch the real type; the throw below only
            // satisfies the compiler's flow check.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(inner);
            throw;
        }
    }

    /// <summary>Sets every <see cref="InjectAttribute"/> member of <paramref name="target"/> from <paramref name="context"/>.</summary>
    public static void InjectMembers(object target, Context context)
    {
        foreach (var point in Members.GetOrAdd(target.GetType(), Scan))
        {
            point.Set(target, context.Resolve(point.Type, point.Name, target.GetType()));
        }
    }

    private static ConstructorInfo ChooseConstructor(Type type)
    {
        if (type.IsAbstract || type.IsInterface)
        {
            throw new InjectionException($"{type.Name} cannot be made: it is abstract.");
        }
        var all = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        foreach (var constructor in all)
        {
            // A marked constructor wins over wider ones and may be non-public.
            if (constructor.IsDefined(typeof(InjectAttribute)))
            {
                return constructor;
            }
        }
        ConstructorInfo? widest = null;
        foreach (var constructor in all)
        {
            // The strict comparison keeps the first of equals: with public constructors of 0, 2
            // and 2 parameters, the earlier one with 2 is taken.
            if (constructor.IsPublic && (widest is null || constructor.GetParameters().Length > widest.GetParameters().Length))
            {
                widest = constructor;
            }
        }
        return widest ?? throw new InjectionException($"{type.Name} cannot be made: it has no public constructor and none marked [Inject].");
    }

    private static InjectionPoint[] Scan(Type type)
    {
        var points = new List<InjectionPoint>();
        foreach (var level in TypeLevels.BaseFirst(type))
        {
            foreach (var field in level.GetFields(DeclaredInstance))
            {
                if (field.GetCustomAttribute<InjectAttribute>() is { } mark)
                {
                    points.Add(new InjectionPoint(field.FieldType, mark.Name, field.SetValue));
                }
            }
            foreach (var property in level.GetProperties(DeclaredInstance))
            {
                if (property.GetCustomAttribute<InjectAttribute>() is { } mark)
                {
                    // Private setters are accepted. A property without a setter throws during the
                    // scan, before any member is set and before anything is cached, so a later
                    // call scans and throws again.
                    var setter = property.GetSetMethod(nonPublic: true)
                        ?? throw new InjectionException($"{type.Name}.{property.Name} is marked [Inject] but cannot be set.");
                    points.Add(new InjectionPoint(property.PropertyType, mark.Name, (o, v) => setter.Invoke(o, [v])));
                }
            }
        }
        return [.. points];
    }

    private sealed record InjectionPoint(Type Type, object? Name, Action<object, object?> Set);
}
