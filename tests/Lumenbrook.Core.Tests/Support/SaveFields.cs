/*
 * Flattens a save into its fields and elements by reflection, each with its path, type, value and
 * a setter. Of walks down through Children, and AssertAlike compares two saves by the leaves of
 * that walk.
 */
using System.Collections;

namespace Lumenbrook.Core.Tests;

/// <summary>Walks every field and element of a save, however deep.</summary>
internal static class SaveFields
{
    /// <summary>
    /// Yields each child before its own descendants, as .recipes, .recipes[0], .recipes[0].raw, and
    /// leaves out the owner itself. A save that referred back to itself would never end the walk.
    /// </summary>
    public static IEnumerable<(string Path, Type Type, object? Value, Action<object?> Set)> Of(object? owner, string path = "") =>
        Children(owner, path).SelectMany(child => Of(child.Value, child.Path).Prepend(child));

    /// <summary>Asserts equal counts and flags, and numbers within rounding; lists, parcel lists among them, in their order.</summary>
    public static void AssertAlike(SaveState expected, SaveState actual, double tolerance)
    {
        foreach (var (left, right) in Leaves(expected).Zip(Leaves(actual)))
        {
            // The tolerance is relative above 1 and absolute below: 1e-9 allows 0.001 at a
            // million.
            var alike = (left.Value, right.Value) is (double a, double b)
                ? Math.Abs(a - b) <= tolerance * Math.Max(1, Math.Abs(a))
                : Equals(left.Value, right.Value);
            Assert.True(alike && left.Path == right.Path, $"Expected {left}, found {right}.");
        }

        // Zip stops at the shorter side, so leaves missing at the end show only here.
        Assert.Equal(Leaves(expected).Count, Leaves(actual).Count);
    }

    private static List<(string Path, object? Value)> Leaves(SaveState state) =>
        [.. Of(state).Where(field => field.Value is null or ValueType or string).Select(field => (field.Path, field.Value))];

    /// <summary>
    /// Only arrays tell their element type here, so any other list is taken to hold ProductLot.
    /// </summary>
    private static IEnumerable<(string Path, Type Type, object? Value, Action<object?> Set)> Children(object? owner, string path) =>
        owner switch
        {
            null or ValueType or string => [],
            IList list => Enumerable.Range(0, list.Count).Select(index => (
                $"{path}[{index}]",
                list.GetType().GetElementType() ?? typeof(ProductLot),
                list[index],
                (Action<object?>)(value => list[index] = value))),
            _ => owner.GetType().GetFields().Where(field => !field.IsStatic).Select(field => (
                $"{path}.{field.Name}",
                field.FieldType,
                field.GetValue(owner),
                (Action<object?>)(value => field.SetValue(owner, value)))),
        };
}
