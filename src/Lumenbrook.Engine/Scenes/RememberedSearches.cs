namespace Lumenbrook.Engine;

/// <summary>
/// What searches of one node's tree for components found, by kind, remembered for as long as the stage that the tree plays
/// on keeps its structure: a search asked again every frame then costs only the copy of what it found.
/// </summary>
internal sealed class RememberedSearches
{
    private readonly List<Search> searches = [];

    /// <summary>Every component of the kind on the node and below it, in hierarchy order, as the stage stands.</summary>
    public T[] Find<T>(Node node, Stage stage, bool includeInactive)
        where T : class
    {
        var search = SearchFor(typeof(T), includeInactive);
        if (search.Stage != stage || search.Structure != stage.Structure)
        {
            var fresh = new List<T>();
            node.CollectAll(fresh, includeInactive);
            (search.Found, search.Stage, search.Structure) = (fresh.ToArray(), stage, stage.Structure);
        }

        return (T[])search.Found;
    }

    private Search SearchFor(Type kind, bool includeInactive)
    {
        foreach (var search in searches)
        {
            if (search.Kind == kind && search.IncludeInactive == includeInactive)
            {
                return search;
            }
        }

        searches.Add(new Search(kind, includeInactive));
        return searches[^1];
    }

    private sealed class Search(Type kind, bool includeInactive)
    {
        public Type Kind { get; } = kind;

        public bool IncludeInactive { get; } = includeInactive;

        public Stage? Stage { get; set; }

        public int Structure { get; set; } = -1;

        public Array Found { get; set; } = Array.Empty<object>();
    }
}
