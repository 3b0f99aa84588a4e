using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Pello.Games;
using Project;
using Xunit;

namespace Zarn.Rook.Tests;

/// <summary>
/// The arcade games as the shared tests play them, by catalogue id: every installed game whose scene the arcade
/// project builds, each described once by a static <see cref="ArcadeTestGame"/> property of its own test folder
/// (its session class), found here by its type.
/// </summary>
internal static class ArcadeTestGames
{
    /// <summary>The installed games the arcade project builds, in the order of the installed list.</summary>
    public static IReadOnlyList<GameDescriptor> Installed { get; } =
        [.. InstalledGames.All.Where(static g => g.Scene.Build.Method.Module.Assembly == typeof(vq_basicGameRules).Assembly)];

    /// <summary>The ids of all of them.</summary>
    public static readonly string[] Ids = [.. Installed.Select(static g => g.Id)];

    /// <summary>All of them as the rows of the tables every game shares.</summary>
    public static TheoryData<string> All => new(Ids);

    /// <summary>Every description of a game the test assembly holds, by the id it describes.</summary>
    public static IReadOnlyDictionary<string, Func<ArcadeTestGame>> Described { get; } = FindDescriptions();

    public static ArcadeTestGame Of(string id) =>
        Described.TryGetValue(id, out var game) ? game() : throw new ArgumentException("No arcade game " + id, nameof(id));

    private static Dictionary<string, Func<ArcadeTestGame>> FindDescriptions()
    {
        var found = new Dictionary<string, Func<ArcadeTestGame>>(StringComparer.Ordinal);
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var property in typeof(ArcadeTestGame).Assembly.GetTypes().SelectMany(static t => t.GetProperties(Statics)))
        {
            if (property.PropertyType == typeof(ArcadeTestGame))
            {
                var read = property.GetMethod!.CreateDelegate<Func<ArcadeTestGame>>();
                found.Add(read().Id, read);
            }
        }
        return found;
    }
}
