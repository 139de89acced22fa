using Sleighbound.Engine.Core;

namespace Velcast.Utilities;

public static class HelperFunctions
{
    /// <summary>The direct children of a scene object in child order, optionally only the active ones.</summary>
    public static List<SceneObject> GetAllChildObjects(SceneObject parent, bool includeInActive) =>
        parent.Children.Where(c => includeInActive || c.ActiveInHierarchy).ToList();
}
