using System.Collections.Generic;

namespace Pello.Engine;

/// <summary>
/// Names of the runtime's object layers that <see cref="SceneObject.Layer"/> numbers: "Default" is 0, and a name not known
/// yet takes the next free number, so code may name a layer where it first needs one. Once all 32 are named,
/// a new name gets -1.
/// </summary>
public static class ObjectLayers
{
    public const int Count = 32;

    private static List<string> Names => Runtime.CurrentState.ObjectLayerNames;

    /// <summary>The layer of <paramref name="name"/>, named now when it is new; -1 when every layer has a name already.</summary>
    public static int NameToLayer(string name)
    {
        var i = Names.IndexOf(name);
        if (i >= 0)
        {
            return i;
        }
        if (Names.Count == Count)
        {
            return -1;
        }
        Names.Add(name);
        return Names.Count - 1;
    }

    /// <summary>The name of <paramref name="layer"/>, or none while it has none.</summary>
    public static string? LayerToName(int layer) => layer >= 0 && layer < Names.Count ? Names[layer] : null;
}
