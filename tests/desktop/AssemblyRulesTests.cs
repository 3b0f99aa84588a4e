using System.Linq;
using System.Reflection;
using Xunit;

namespace Pello.Desktop.Tests;

public sealed class AssemblyRulesTests
{
    /// <summary>
    /// The app's assemblies are loaded and unloaded again and again in one process by the tests, while the thread
    /// pool's threads live on; the collector of the test host crashed on the thread-static storage of unloaded ones.
    /// </summary>
    [Fact]
    public void NoFieldOfTheAppIsThreadStatic()
    {
        var threadStatic = AppAssemblies.All()
            .SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => f.IsDefined(typeof(System.ThreadStaticAttribute), inherit: false))
            .Select(f => f.DeclaringType!.Name + "." + f.Name)
            .ToList();

        Assert.Empty(threadStatic);
    }
}
