namespace Pello.Engine.Injection;

/// <summary>An object that sets itself up once its context has injected it: <see cref="Init"/> runs right after.</summary>
public interface IInitializable
{
    void Init();
}
