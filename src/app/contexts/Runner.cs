using Pello.Engine.Injection;

namespace Ombra.Core;

/// <summary>The scene component that makes the app's main context when it is created and ticks it every frame.</summary>
public abstract class Runner : ContextView
{
    /// <summary>A start-up hook for the app's load, before the first scene; it has nothing to do.</summary>
    public static void StartUp()
    {
    }

    /// <summary>The main context this runner holds, made and started when the runner is created.</summary>
    protected abstract MainContext CreateMainContext();

    protected override void OnCreated() => CreateMainContext().Start();

    protected override void OnFrame()
    {
        if (Context is MainContext main)
        {
            main.Update();
        }
    }
}
