/*
 * Deep-copies a node tree in two passes that share one map from originals to copies. The first
 * builds all nodes and adds blank components, recording each pair; the second fills the
 * components' stored fields by reflection. The map must be complete before any field is copied,
 * since a field may refer to a node or component anywhere in the tree. The copied root has no
 * parent and no stage, so no component callbacks run meanwhile.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Lumenbrook.Engine;

/// <summary>Copies a tree by the rules of <see cref="StoredAttribute"/>.</summary>
internal sealed class Cloner
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> StoredFields = new();
    /// <summary>
    /// Keyed by identity, so an Equals override cannot merge two originals.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public static Node Clone(Node original)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyTree(original, null);
        // Inactive nodes are included because CopyTree gave them blank components too.
        foreach (var component in original.All<Component>(includeInactive: true))
        {
            cloner.CopyFields(component, cloner.copies[component]);
        }

        return copy;
    }

    /// <summary>
    /// Walks up the base types because reflection on a derived type leaves out private fields
    /// declared by its bases.
    /// </summary>
    private static FieldInfo[] FindStoredFields(Type? type) =>
        type == null ? [] : [.. FindStoredFields(type.BaseType), .. type.GetFields(OwnFields).Where(IsStored)];

    private static bool IsStored(FieldInfo field) => field.IsPublic || field.IsDefined(typeof(StoredAttribute));

    /// <summary>
    /// Needs a parameterless constructor, public or not; fields that are not stored keep what it
    /// sets.
    /// </summary>
    private static object Blank(object original) => Activator.CreateInstance(original.GetType(), nonPublic: true)!;

    private Node CopyTree(Node original, Node? parent)
    {
        var copy = new Node(original.Name, parent);
        copies[original] = copy;
        copy.CopyGeometry(original);
        copy.SetActive(original.ActiveSelf);
        foreach (var component in original.ComponentList)
        {
            // Adding in the original order keeps the same component first of its kind.
            copies[component] = copy.Add((Component)Blank(component));
        }

        foreach (var child in original.ChildList)
        {
            CopyTree(child, copy);
        }

        return copy;
    }

    private object CopyFields(object original, object copy)
    {
        foreach (var field in StoredFields.GetOrAdd(original.GetType(), FindStoredFields))
        {
            // Writes the field directly, so property setters and their change notices do not run.
            field.SetValue(copy, CopyValue(field.GetValue(original)));
        }

        return copy;
    }

    /// <summary>
    /// Order matters: delegates become null, so the copy does not inherit the original's handlers.
    /// Nodes and components outside the tree are missing from the map and stay as they are;
    /// unmarked classes are shared with the original.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null or Delegate => null,
        ValueType or string => value,
        Node or Component => copies.GetValueOrDefault(value, value),
        Array array => CopyArray(array),
        IList list => CopyList(list),
        _ when value.GetType().IsDefined(typeof(StoredAttribute)) => CopyFields(value, Blank(value)),
        _ => value,
    };

    private Array CopyArray(Array original)
    {
        // Clone supplies the element type and length; the loop then replaces each shared element
        // with its own copied value.
        var copy = (Array)original.Clone();
        for (var i = 0; i < copy.Length; i++)
        {
            copy.SetValue(CopyValue(original.GetValue(i)), i);
        }

        return copy;
    }

    private IList CopyList(IList original)
    {
        var copy = (IList)Blank(original);
        foreach (var item in original)
        {
            copy.Add(CopyValue(item));
        }

        return copy;
    }
}
