/*
 * Checks that the warm-up code picks out the program's own assemblies by name prefix, and that
 * preparing an assembly compiles its methods before their first call.
 */
using System.Linq;
using System.Runtime;
using System.Runtime.CompilerServices;
using Xunit;

namespace Pello.Engine.Tests;

public sealed class CodeWarmUpTests
{
    /// <summary>
    /// Inlining is ruled out so that the call needs this method's own compiled code, and nothing
    /// may call it before the test does.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int NeverCalledBefore(int x) => (x * 31) + 7;

    [Fact]
    public void TheOwnAssembliesAreTheRootAndWhatItReferencesUnderThePrefixAndAPreparedMethodIsNotCompiledAtItsFirstCall()
    {
        var own = CodeWarmUp.Own(typeof(CodeWarmUpTests).Assembly, "Pello");

        Assert.Equal(["Pello.Engine", "Pello.Engine.Tests", "Pello.Testing"], own.Select(static a => a.GetName().Name).Order());
        Assert.True(CodeWarmUp.Prepare(typeof(CodeWarmUpTests).Assembly) > 0);
        // Counts for the current thread only, so compilation on other threads cannot change the
        // difference.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var result = NeverCalledBefore(1);
        var after = JitInfo.GetCompiledMethodCount(currentThread: true);

        Assert.Equal(38, result);
        Assert.Equal(before, after);
    }

}
