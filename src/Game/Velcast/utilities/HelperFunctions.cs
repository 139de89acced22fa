using Sleighbound.Engine.Core;

namespace Velcast.Utilities;

public static class HelperFunctions
{
    /// <summary>
    /// The direct children of a scene object in child order. Without <paramref name="includeInActive"/>
    /// a child counts when its own flag is on; skipped children leave empty slots at the end, so the
    /// array always has one slot per child.
    /// </summary>
    public static SceneObject?[] GetAllChildObjects(SceneObject getChildsOfObj, bool includeInActive)
    {
        var children = getChildsOfObj.Children;
        var taken = new SceneObject?[children.Count];
        int next = 0;
        foreach (var child in children)
            if (child.ActiveSelf || includeInActive) taken[next++] = child;
        return taken;
    }
}
