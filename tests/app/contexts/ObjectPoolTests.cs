/*
 * Checks ObjectPool with two small components: Pooled counts the Reuse and Recycle calls it
 * receives, and Stranger is poolable but not of the pool's type. Init must supply the template
 * before Allocate is called. Free parks a copy under a root object named after the type and
 * template, and Allocate hands parked copies out again in the order they were freed.
 */
using System.Collections.Generic;
using Ombra;
using Pello.Engine;
using Pello.Engine.Ui;
using Xunit;

namespace Project.Tests.Contexts;

public sealed class ObjectPoolTests
{
    [Fact]
    public void FreedCopiesWaitUnderTheRootAndTheOldestComesBackFirst() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var template = new Pooled();
        SceneObject parent = null!;
        f.LoadScene("S", scene =>
        {
            scene.Add(new SceneObject("Template") { Components = { template } }.Hidden());
            parent = scene.Add(new SceneObject("Parent"));
        });
        var pool = new ObjectPool<Pooled>();
        Assert.False(pool.IsReady);
        pool.Init(template);
        Assert.True(pool.IsReady);
        Assert.NotNull(SceneObject.Find("_Pool Pooled-Template (Pooled)"));
        var first = pool.Allocate(parent.Transform);
        var second = pool.Allocate(parent.Transform);
        var third = pool.Allocate(parent.Transform);
        // A set of three shows that no copy is handed out twice while it is in use.
        Assert.Equal(3, new HashSet<Pooled> { first, second, third }.Count);
        Assert.All([first, second, third], p => Assert.Same(parent, p.Object.Parent));
        // Reuse is called on a copy's first allocation too, so the count is 1 here and 2 once the
        // copy comes back.
        Assert.All([first, second, third], p => Assert.Equal(1, p.Reused));
        pool.Free(first);
        pool.Free(second);
        pool.Free(third);
        Assert.False(first.Object.ActiveSelf);
        Assert.Equal(1, first.Recycled);
        Assert.Equal("_Pool Pooled-Template (Pooled)", first.Object.Parent!.Name);
        // The copies were freed first, second, third. Getting first back shows a queue; a stack
        // would have returned third.
        var again = pool.Allocate(parent.Transform);
        Assert.Same(first, again);
        Assert.True(again.Object.ActiveInHierarchy);
        Assert.Same(parent, again.Object.Parent);
        Assert.Equal(2, again.Reused);
        Assert.Same(pool, again.Pool);
    });

    [Fact]
    public void AStrangerIsRefusedWithAnErrorAndDisposingTwiceDestroysTheFreeCopiesOnce() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture { ErrorsExpected = true };
        var template = new Pooled();
        var stranger = new Stranger();
        f.LoadScene("S", scene =>
        {
            scene.Add(new SceneObject("Template") { Components = { template } }.Hidden());
            scene.Add(new SceneObject("Stranger") { Components = { stranger } });
        });
        var pool = new ObjectPool<Pooled>();
        pool.Init(template);
        // A null parent is accepted. One copy is freed and the other stays in use, because
        // disposing must treat them differently.
        var kept = pool.Allocate(null);
        var used = pool.Allocate(null);
        pool.Free(kept);
        pool.Free(stranger);
        Assert.Contains(f.Logged, static e => e.Level == LogLevel.Error && e.Message.StartsWith("Trying to free object of type Project.Tests.Contexts.ObjectPoolTests+Stranger in pool for type Project.Tests.Contexts.ObjectPoolTests+Pooled."));
        Assert.Equal(0, stranger.Recycled);
        // The 1 is the kept copy; the refused stranger was neither recycled nor counted.
        Assert.Equal(1, pool.FreeCount);
        pool.Dispose();
        pool.Dispose();
        // A frame is stepped so that the destruction has taken effect before the copies are
        // checked. The copy still in use outlives its pool.
        f.Step();
        Assert.False(kept.IsAlive());
        Assert.True(used.IsAlive());
        Assert.False(pool.IsReady);
    });

    private class Pooled : Component, IPoolableObject
    {
        public int Reused { get; private set; }

        public int Recycled { get; private set; }

        public IObjectPool? Pool { get; private set; }

        public void Recycle() => Recycled++;

        public void Reuse(IObjectPool pool)
        {
            Pool = pool;
            Reused++;
        }
    }

    private sealed class Stranger : Component, IPoolableObject
    {
        public int Recycled { get; private set; }

        public void Recycle() => Recycled++;

        public void Reuse(IObjectPool pool)
        {
        }
    }
}
