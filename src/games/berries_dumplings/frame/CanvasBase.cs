using System.Collections.Generic;
using Pello.Engine;

namespace Games.RoundFrame;

/// <summary>
/// A canvas of a round scene: it lists the panels on its object and below (inactive ones too), initializes each
/// at most once until a teardown, and answers panel lookups by type with the first in hierarchy order.
/// </summary>
public abstract class CanvasBase : Component
{
    private PanelBase[]? panels;

    private bool isInitialized;

    public void FindPanels(GameEngineToken token)
    {
        var found = new List<PanelBase>();
        Object.GetComponentsInChildren(found, includeInactive: true);
        panels = [.. found];
    }

    public void Initialize(GameEngineToken token)
    {
        if (!isInitialized)
        {
            foreach (var panel in panels ?? [])
            {
                panel.Initialize(token);
            }
            InitializeInherit(token);
        }
        isInitialized = true;
    }

    /// <summary>Tears down every panel found, initialized or not, then the canvas itself.</summary>
    public void Destroy(GameEngineToken token)
    {
        isInitialized = false;
        foreach (var panel in panels ?? [])
        {
            panel.Destroy(token);
        }
        DestroyInherit(token);
    }

    public T? GetPanel<T>() where T : class
    {
        foreach (var panel in panels ?? [])
        {
            if (panel is T found)
            {
                return found;
            }
        }
        return null;
    }

    public bool IfInitialized() => isInitialized;

    public Transform GetTransform() => Transform;

    public SceneObject GetGameObject() => Object;

    protected virtual void InitializeInherit(GameEngineToken token)
    {
    }

    protected virtual void DestroyInherit(GameEngineToken token)
    {
    }
}

/// <summary>The round's main canvas.</summary>
public sealed class CanvasMain : CanvasBase
{
}

/// <summary>The canvas of the tutorial picture.</summary>
public sealed class CanvasTutorial : CanvasBase
{
}

/// <summary>A panel of a round scene, the unit that the frame looks up by type.</summary>
public abstract class PanelBase : Component
{
    private bool isInitialized;

    public bool IsInitialized => isInitialized;

    /// <summary>Runs the panel's own set-up unless it has run since the last teardown.</summary>
    public void Initialize(GameEngineToken token)
    {
        if (!isInitialized)
        {
            InitializeInherit(token);
        }
        isInitialized = true;
    }

    public void Destroy(GameEngineToken token)
    {
        isInitialized = false;
        DestroyInherit(token);
    }

    public Transform GetTransform() => Transform;

    public SceneObject GetGameObject() => Object;

    protected virtual void InitializeInherit(GameEngineToken token)
    {
    }

    protected virtual void DestroyInherit(GameEngineToken token)
    {
    }
}
