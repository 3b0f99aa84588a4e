namespace Pello.Engine;

/// <summary>How clips find the parts they animate below the object that plays them.</summary>
internal static class PartPath
{
    /// <summary>
    /// "" is the root itself; a path with '/' goes down child by child; a bare name is a direct child of that
    /// name, else the first part of that name depth first, so rigs can be animated by part name alone.
    /// </summary>
    public static SceneObject? Find(SceneObject root, string path)
    {
        if (path.Length == 0)
        {
            return root;
        }
        if (path.Contains('/'))
        {
            return root.FindChild(path);
        }
        return root.FindChild(path) ?? FindDeep(root, path);
    }

    private static SceneObject? FindDeep(SceneObject node, string name)
    {
        foreach (var child in node.ChildList)
        {
            if (child.Name == name)
            {
                return child;
            }
            if (FindDeep(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
