using System.Collections;

namespace Lumenbrook.Core.Tests;

/// <summary>Walks every field and element of a save, however deep.</summary>
internal static class SaveFields
{
    public static IEnumerable<(string Path, Type Type, object? Value, Action<object?> Set)> Of(object? owner, string path = "") =>
        Children(owner, path).SelectMany(child => Of(child.Value, child.Path).Prepend(child));

    /// <summary>Asserts equal counts and flags, and numbers within rounding. Only parcels of one recipe have an order.</summary>
    public static void AssertAlike(SaveState expected, SaveState actual, double tolerance)
    {
        foreach (var (left, right) in Leaves(expected).Zip(Leaves(actual)))
        {
            var alike = (left.Value, right.Value) is (double a, double b)
                ? Math.Abs(a - b) <= tolerance * Math.Max(1, Math.Abs(a))
                : Equals(left.Value, right.Value);
            Assert.True(alike && left.Path == right.Path, $"Expected {left}, found {right}.");
        }

        Assert.Equal(Leaves(expected).Count, Leaves(actual).Count);
    }

    private static List<(string Path, object? Value)> Leaves(SaveState state)
    {
        var copy = state.DeepCopy();
        foreach (var field in Of(copy).Where(field => field.Value is List<ProductLot>).ToList())
        {
            field.Set(((List<ProductLot>)field.Value!).OrderBy(lot => lot.recipe).ToList());
        }

        return [.. Of(copy).Where(field => field.Value is null or ValueType or string).Select(field => (field.Path, field.Value))];
    }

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
