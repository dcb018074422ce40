using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The builders' way to a node's components: added while authoring, required at play.</summary>
public static class UiAuthoredComponents
{
    public static T GetOrAddComponent<T>(this Node node)
        where T : Component, new() => UiHierarchyBindings.Component<T>(node);
}
