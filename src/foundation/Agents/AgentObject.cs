using Pello.Engine;

namespace Tolvo;

/// <summary>
/// Base of a service agent: a component of which at most one instance lives, on the service container, made on
/// first use. Callers never hold an agent; they ask its class, which makes sure the instance exists.
/// </summary>
public abstract class AgentObject<T> : Component where T : AgentObject<T>, new()
{
    /// <summary>The live instance, or none.</summary>
    public static T? agent { get; private set; }

    /// <summary>Whether an instance lives.</summary>
    public static bool HasAgent => agent.IsAlive();

    /// <summary>Adds a <typeparamref name="T"/> to the container unless one lives.</summary>
    public static void CheckAgent()
    {
        if (!HasAgent)
        {
            ServiceContainer.AddComponent<T>();
        }
    }

    /// <summary>
    /// Makes sure an instance lives, copying the template at <paramref name="templatePath"/> under the container when
    /// none does. False, with a warning, when there is no such template.
    /// </summary>
    public static bool CheckAgent(string templatePath) => HasAgent || TryInstantiate(templatePath, static t => ServiceContainer.Instantiate(t));

    /// <summary>As <see cref="CheckAgent(string)"/>, with the copy on the service canvas; the first child when <paramref name="first"/>.</summary>
    public static bool CheckUIAgent(string templatePath, bool first = false) =>
        HasAgent || TryInstantiate(templatePath, first ? static t => ServiceContainer.InstantiateUI(t, true) : static t => ServiceContainer.InstantiateUI(t));

    /// <summary>Destroys <paramref name="obj"/>, unless it is the container, which is refused with an error.</summary>
    public static void Destroy(SceneObject obj)
    {
        if (RefuseContainer(obj))
        {
            return;
        }
        obj.Destroy();
    }

    /// <summary>Destroys <paramref name="obj"/> after <paramref name="delay"/> seconds, unless it is the container.</summary>
    public static void Destroy(SceneObject obj, double delay)
    {
        if (RefuseContainer(obj))
        {
            return;
        }
        obj.Destroy(delay);
    }

    /// <summary>Makes <paramref name="instance"/> the live instance, or empties the slot; the one it held lives on.</summary>
    protected static void SetAgent(T? instance) => agent = instance;

    /// <summary>Whether this component is the one live instance of its class.</summary>
    protected bool IsAgent => agent == this;

    /// <summary>Claims the instance slot, or removes this component when another instance lives.</summary>
    protected override void OnCreated()
    {
        if (HasAgent && agent != this)
        {
            Destroy();
            return;
        }
        agent = (T)this;
    }

    protected override void OnDestroyed()
    {
        if (agent == this)
        {
            agent = null;
        }
    }

    /// <summary>Copies the template at <paramref name="templatePath"/> with <paramref name="place"/>; false, with a warning, when there is none.</summary>
    private static bool TryInstantiate(string templatePath, System.Action<Template> place)
    {
        if (Resources.Load<Template>(templatePath) is not { } template)
        {
            Log.Warning(typeof(T).FullName + ": Prefab not found to path " + templatePath);
            return false;
        }
        place(template);
        return true;
    }

    private static bool RefuseContainer(SceneObject obj)
    {
        if (!ServiceContainer.IsContainer(obj))
        {
            return false;
        }
        Log.Error("It is impossible to destroy a service container!");
        return true;
    }
}
