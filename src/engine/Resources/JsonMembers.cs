using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Pello.Engine;

/// <summary>The adjustments the app's JSON form makes to the serializer's own view of a type.</summary>
internal static class JsonMembers
{
    private const BindingFlags DeclaredInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, OptInMember[]> OptIn = new();

    /// <summary>
    /// The object a fill call reads into, by the thread that reads; taken by the first object of its exact type
    /// that the reader makes, which is the root. Not a thread-static field: the app's assemblies may be unloaded
    /// while the thread pool's threads live on, and a thread's static storage must not outlive them.
    /// </summary>
    private static readonly ConcurrentDictionary<int, object> FillTargets = new();

    public static object? FillTarget
    {
        get => FillTargets.TryGetValue(Environment.CurrentManagedThreadId, out var target) ? target : null;
        set
        {
            if (value is null)
            {
                FillTargets.TryRemove(Environment.CurrentManagedThreadId, out _);
            }
            else
            {
                FillTargets[Environment.CurrentManagedThreadId] = value;
            }
        }
    }

    /// <summary>Replaces the members of an opt-in type with its <see cref="JsonFieldAttribute"/> members.</summary>
    public static void ApplyOptIn(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }
        var members = OptIn.GetOrAdd(info.Type, Scan);
        if (members.Length == 0)
        {
            return;
        }
        info.Properties.Clear();
        foreach (var member in members)
        {
            var property = info.CreateJsonPropertyInfo(member.Type, member.Name);
            property.Get = member.Get;
            property.Set = member.Set;
            property.ObjectCreationHandling = member.Creation;
            property.CustomConverter = member.Converter;
            info.Properties.Add(property);
        }
    }

    /// <summary>Lets a fill call hand its own object to the reader in place of a new one.</summary>
    public static void ApplyFill(JsonTypeInfo info)
    {
        var create = info.CreateObject;
        if (create is null)
        {
            return;
        }
        var type = info.Type;
        info.CreateObject = () =>
        {
            var target = FillTarget;
            if (target is not null && target.GetType() == type)
            {
                FillTarget = null;
                return target;
            }
            return create();
        };
    }

    private static OptInMember[] Scan(Type type)
    {
        var members = new List<OptInMember>();
        foreach (var level in TypeLevels.BaseFirst(type))
        {
            // Metadata tokens follow declaration order within the fields and within the properties.
            AddMarked(members, level.GetFields(DeclaredInstance));
            AddMarked(members, level.GetProperties(DeclaredInstance));
        }
        return [.. members];
    }

    private static void AddMarked(List<OptInMember> members, MemberInfo[] declared)
    {
        Array.Sort(declared, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        foreach (var member in declared)
        {
            if (member.GetCustomAttribute<JsonFieldAttribute>(inherit: false) is { } marked && OptInMember.From(member, marked) is { } found)
            {
                members.Add(found);
            }
        }
    }

    private sealed record OptInMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?>? Set, JsonObjectCreationHandling? Creation, JsonConverter? Converter)
    {
        public static OptInMember? From(MemberInfo member, JsonFieldAttribute marked)
        {
            var name = marked.Name ?? member.Name;
            // A member marked to be populated is read into the object it already holds, not into a new one.
            var creation = member.GetCustomAttribute<JsonObjectCreationHandlingAttribute>()?.Handling;
            return member switch
            {
                // Read-only fields are set too: reflection may set an instance field after construction.
                FieldInfo field => new OptInMember(name, field.FieldType, field.GetValue, field.SetValue, creation, ConverterOf(field, field.FieldType)),
                PropertyInfo { CanRead: true } property => new OptInMember(
                    name,
                    property.PropertyType,
                    property.GetValue,
                    property.CanWrite ? property.SetValue : null,
                    creation,
                    ConverterOf(property, property.PropertyType)),
                _ => null,
            };
        }

        /// <summary>The converter a member names for itself (an enum written by name, say), or none.</summary>
        private static JsonConverter? ConverterOf(MemberInfo member, Type type) =>
            member.GetCustomAttribute<JsonConverterAttribute>() is { } attribute
                ? attribute.CreateConverter(type) ?? (attribute.ConverterType is { } converterType ? (JsonConverter?)Activator.CreateInstance(converterType) : null)
                : null;
    }
}
